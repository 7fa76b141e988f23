using System.Numerics;
using Host.Maths;
using Host.Rendering;

namespace Host.Raylib.Rendering;

/// <summary>
/// The one place where the host's left-handed world (+z forward) meets Raylib's right-handed one:
/// z is mirrored and triangle winding flips. Matrices are row-vector (System.Numerics) form, which
/// in memory is the column-major array OpenGL expects.
/// </summary>
public static class WorldConversion
{
    /// <summary>Negates z.</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A host point in Raylib's world.</summary>
    public static Vector3 ToRaylib(Vector3 host) => new(host.X, host.Y, -host.Z);

    /// <summary>Model matrix for raw host-space vertices: host local → host world → Raylib world.</summary>
    public static Matrix4x4 Model(Matrix4x4 hostLocalToWorld) => hostLocalToWorld * Mirror;

    /// <summary>Raylib world → right-handed view space (camera looks down −z).</summary>
    public static Matrix4x4 View(Camera camera) => Mirror * camera.ViewMatrix * Mirror;

    /// <summary>OpenGL perspective projection (clip z from −1 to 1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>The camera's projection for a target of the given pixel size.</summary>
    public static Matrix4x4 Projection(Camera camera, int width, int height) =>
        Projection(camera.FieldOfView, (float)width / Math.Max(1, height), camera.NearClipPlane, camera.FarClipPlane);

    /// <summary>
    /// Where the GPU puts a host world point: pixels from the bottom left (OpenGL window
    /// coordinates, y up), z the distance ahead of the camera. The renderer uses these matrices.
    /// </summary>
    public static Vector3 WorldToScreen(Camera camera, Vector3 hostWorld, int width, int height)
    {
        var view = Vector4.Transform(new Vector4(ToRaylib(hostWorld), 1f), View(camera));
        var clip = Vector4.Transform(view, Projection(camera, width, height));
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector3((ndcX + 1f) * 0.5f * width, (ndcY + 1f) * 0.5f * height, -view.Z);
    }

    /// <summary>
    /// Host front faces are clockwise in a left-handed world; after the mirror they must be
    /// counter-clockwise for OpenGL, so each triangle's last two corners swap.
    /// </summary>
    public static void FlipWinding(ReadOnlySpan<int> source, Span<int> target)
    {
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            target[i] = source[i];
            target[i + 1] = source[i + 2];
            target[i + 2] = source[i + 1];
        }
    }
}
