using System.Numerics;

namespace Host.Rendering;

/// <summary>
/// Where a mesh lies on a sphere about its own origin: a cap of directions around an axis, between
/// two radii. Beyond the horizon of the sphere under it a renderer can leave the mesh out, since the
/// globe it belongs to hides it.
/// </summary>
/// <param name="Axis">The cap's middle direction, of length 1.</param>
/// <param name="HalfAngle">The largest angle between the axis and a point's direction, in radians.</param>
/// <param name="MinRadius">The nearest of the points to the origin: the sphere that hides what lies beyond its horizon.</param>
/// <param name="MaxRadius">The farthest of the points from the origin.</param>
public readonly record struct HorizonCap(Vector3 Axis, float HalfAngle, float MinRadius, float MaxRadius)
{
    // About half a degree more, for the flat triangles and the rounding of the angles.
    private const float Margin = 0.01f;

    /// <summary>The cap around the points' mean direction; null when they are none or gather at the origin.</summary>
    public static HorizonCap? FromPoints(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points) sum += p.LengthSquared() > 0f ? Vector3.Normalize(p) : Vector3.Zero;
        if (sum.LengthSquared() < 1e-12f) return null;
        var axis = Vector3.Normalize(sum);
        var minCos = 1f;
        var min = float.MaxValue;
        var max = 0f;
        foreach (var p in points)
        {
            var r = p.Length();
            if (r <= 0f) return null;
            min = Math.Min(min, r);
            max = Math.Max(max, r);
            minCos = Math.Min(minCos, Vector3.Dot(axis, p) / r);
        }
        return new HorizonCap(axis, MathF.Acos(Math.Clamp(minCos, -1f, 1f)), min, max);
    }

    /// <summary>
    /// True when every point lies beyond the horizon seen from the eye (in the mesh's own space):
    /// farther round than the sphere of <see cref="MinRadius"/> lets the eye see, points above it included.
    /// </summary>
    public bool HiddenFrom(Vector3 eye)
    {
        var d = eye.Length();
        if (d <= MinRadius) return false;
        var seen = MathF.Acos(MinRadius / d) + MathF.Acos(Math.Min(1f, MinRadius / MaxRadius)) + HalfAngle + Margin;
        if (seen >= MathF.PI) return false;
        return Vector3.Dot(Axis, eye) / d < MathF.Cos(seen);
    }
}
