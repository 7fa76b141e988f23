using System.Numerics;
using Host.Maths;
using Host.Rendering;
using Host.UI;

namespace Template.Scripts.Utils;

/// <summary>Tints and visibility of drawn things.</summary>
public static class RendererExtensionMethods
{
    /// <summary>Replaces the sprite's tint alpha as given, unclamped.</summary>
    public static void SetAlpha(this Image sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);

    /// <summary>Whether the drawn object's world box lies inside or crosses the camera's view volume.</summary>
    public static bool IsVisibleFrom(this MeshRenderer renderer, Camera camera)
    {
        if (renderer.WorldBounds is not { } bounds) return false;
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        return TestPlanesAabb(planes, bounds);
    }

    /// <summary>False only when the box lies wholly outside one plane (normals point inward).</summary>
    internal static bool TestPlanesAabb(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        var c = bounds.Center;
        var e = bounds.Extents;
        foreach (var p in planes)
        {
            var n = p.Normal;
            var reach = e.X * MathF.Abs(n.X) + e.Y * MathF.Abs(n.Y) + e.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, c) + p.D + reach < 0f) return false;
        }
        return true;
    }
}
