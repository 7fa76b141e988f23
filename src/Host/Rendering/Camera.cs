using System.Numerics;
using Host.Maths;
using Host.SceneGraph;

namespace Host.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z. Screen points are pixels from the bottom
/// left with y up; z of a screen point is the distance along the view axis.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn, in world units.</summary>
    public float NearClipPlane { get; set; } = 0.05f;

    /// <summary>Farthest distance drawn, in world units.</summary>
    public float FarClipPlane { get; set; } = 2000f;

    /// <summary>Half the height of the view, in world units, when the camera is used orthographically.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the frame is cleared to before the sky and the scene.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The camera that draws the scene; the first one marked wins.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The screen width the camera draws to, in pixels.</summary>
    public int PixelWidth => Engine.Input.ScreenWidth;

    /// <summary>The screen height the camera draws to, in pixels.</summary>
    public int PixelHeight => Engine.Input.ScreenHeight;

    /// <summary>Width over height; 1 for an empty screen.</summary>
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>The scene's main camera: the first enabled camera marked main, in hierarchy order.</summary>
    public static Camera? Main
    {
        get
        {
            var scene = Host.Runtime.Engine.CurrentOrNull?.Scenes.ActiveScene;
            if (scene == null) return null;
            var list = scene.AllComponents;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Camera { IsMain: true } c && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>World to view space: +z ahead, +y up, +x right (row vectors). Scale is left out.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>A world point as viewport x and y (0..1 from the bottom left) and its depth along the view axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        var t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = v.Z == 0 ? 1e-6f : v.Z;
        var nx = v.X / (z * t * Aspect);
        var ny = v.Y / (z * t);
        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, v.Z);
    }

    /// <summary>A world point as screen pixels from the bottom left and its depth along the view axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return new Vector3(vp.X * PixelWidth, vp.Y * PixelHeight, vp.Z);
    }

    /// <summary>The world point at a screen pixel and a distance along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = ViewDirectionAt(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));
        return Transform.Position + Transform.TransformDirection(dir * screen.Z);
    }

    /// <summary>The ray from the camera through a viewport point (0..1 from the bottom left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var dir = ViewDirectionAt(viewport);
        return new Ray(Transform.Position, Transform.TransformDirection(dir));
    }

    /// <summary>The ray from the camera through a screen pixel, counted from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight)));

    /// <summary>Direction in view space (z = 1) through a viewport point.</summary>
    private Vector3 ViewDirectionAt(Vector2 viewport)
    {
        var t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector3((viewport.X * 2f - 1f) * t * Aspect, (viewport.Y * 2f - 1f) * t, 1f);
    }

    /// <summary>The six planes of the view volume, normals pointing inward (left, right, bottom, top, near, far).</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        var t = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var a = Aspect;
        var pos = Transform.Position;
        Vector3 R(Vector3 v) => Transform.TransformDirection(v);
        var fwd = R(Vector3.UnitZ);
        Plane Through(Vector3 normal) => new(normal, -Vector3.Dot(normal, pos));
        planes[0] = Through(Vector3.Normalize(R(new Vector3(1f, 0f, t * a))));
        planes[1] = Through(Vector3.Normalize(R(new Vector3(-1f, 0f, t * a))));
        planes[2] = Through(Vector3.Normalize(R(new Vector3(0f, 1f, t))));
        planes[3] = Through(Vector3.Normalize(R(new Vector3(0f, -1f, t))));
        planes[4] = new Plane(fwd, -Vector3.Dot(fwd, pos + fwd * NearClipPlane));
        planes[5] = new Plane(-fwd, Vector3.Dot(fwd, pos + fwd * FarClipPlane));
    }
}
