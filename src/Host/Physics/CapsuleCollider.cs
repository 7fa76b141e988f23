/*
 * Tests a ray against a capsule in world space, as a cylinder side plus a sphere at each end, and
 * keeps the nearest hit. GetWorldSegment supplies the two cap centres and the scaled radius to
 * both Raycast and WorldBounds, so the two agree on the shape.
 */
using System.Numerics;
using Host.Maths;

namespace Host.Physics;

/// <summary>A capsule along one local axis (0 = x, 1 = y, 2 = z); Height includes the end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The radius of the capsule's ends, in the object's own space.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The capsule's full length, ends included.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The axis it lies along: 0 x, 1 y, 2 z.</summary>
    public int Direction { get; set; } = 1;

    /// <inheritdoc/>
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        GetWorldSegment(out var a, out var b, out var r);
        hit = default;
        var best = float.PositiveInfinity;
        // The side: a cylinder between the cap centres.
        var ab = b - a;
        var abLen2 = Vector3.Dot(ab, ab);
        // When the cap centres coincide there is no side, and the spheres alone decide.
        if (abLen2 > 1e-12f)
        {
            var ao = ray.Origin - a;
            var abDotD = Vector3.Dot(ab, ray.Direction);
            var abDotAo = Vector3.Dot(ab, ao);
            // These are the terms of qa·t² + 2·qb·t + qc = 0, scaled by abLen2 to avoid a square
            // root. They rely on Ray's unit direction. qa falls to 0 when the ray runs along the
            // axis, where only the caps can be hit.
            var qa = abLen2 - abDotD * abDotD;
            var qb = abLen2 * Vector3.Dot(ao, ray.Direction) - abDotAo * abDotD;
            var qc = abLen2 * Vector3.Dot(ao, ao) - abDotAo * abDotAo - r * r * abLen2;
            var disc = qb * qb - qa * qc;
            if (qa > 1e-12f && disc >= 0)
            {
                var t = (-qb - MathF.Sqrt(disc)) / qa;
                if (t < 0) t = (-qb + MathF.Sqrt(disc)) / qa;
                // The hit's position along the axis, scaled so that 0 is at a and abLen2 is at b;
                // hits beyond either end are left to the spheres.
                var s = abDotAo + t * abDotD;
                if (t >= 0 && s > 0 && s < abLen2 && t <= maxDistance)
                {
                    var p = ray.GetPoint(t);
                    var axisPoint = a + ab * (s / abLen2);
                    best = t;
                    hit = new RaycastHit(p, Vector3.Normalize(p - axisPoint), t, this);
                }
            }
        }
        if (RaySphere(ray, a, r, maxDistance, out var h1) && h1.Distance < best) { best = h1.Distance; hit = h1; }
        if (RaySphere(ray, b, r, maxDistance, out var h2) && h2.Distance < best) { best = h2.Distance; hit = h2; }
        return best <= maxDistance;
    }

    /// <inheritdoc/>
    public override Bounds WorldBounds
    {
        get
        {
            GetWorldSegment(out var a, out var b, out var r);
            var rv = new Vector3(r);
            return new Bounds(Vector3.Min(a, b) - rv, Vector3.Max(a, b) + rv);
        }
    }

    private void GetWorldSegment(out Vector3 a, out Vector3 b, out float r)
    {
        var scale = Transform.LossyScale;
        var axisLocal = Direction == 0 ? Vector3.UnitX : Direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        var axisScale = MathF.Abs(Direction == 0 ? scale.X : Direction == 2 ? scale.Z : scale.Y);
        // The cross-section stays round under uneven scale by taking the larger of the two scales
        // across the axis.
        var radialScale = Direction == 0 ? MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))
            : Direction == 2 ? MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))
            : MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        r = Radius * radialScale;
        // Height includes the caps, so the radius comes off each half: height 2 and radius 0.5 at
        // scale 1 leave 0.5. A capsule shorter than its caps clamps to 0 and becomes a sphere.
        var half = MathF.Max(0f, Height * axisScale * 0.5f - r);
        var c = Transform.TransformPoint(Center);
        var axis = Vector3.Normalize(Transform.TransformDirection(axisLocal));
        a = c - axis * half;
        b = c + axis * half;
    }
}
