/*
 * Tests a ray against a box by taking the ray into the object's local frame, where the box is
 * axis-aligned, and narrowing one interval of ray parameters axis by axis. The hit goes back to
 * world space before its distance is checked, since maxDistance is a world length. WorldBounds
 * goes from local to world only, boxing the transformed corners.
 */
using System.Numerics;
using Host.Maths;

namespace Host.Physics;

/// <summary>A box in its object's local frame (so it turns and scales with the object).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's size in the object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <inheritdoc/>
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(ray.Origin, toLocal) - Center;
        // Left unnormalised, so that one parameter t marks the same point on the local ray and the
        // world ray.
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size * 0.5f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var axisMin = -1;
        var axisMax = -1;
        for (var a = 0; a < 3; a++)
        {
            var oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
            var da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            var ha = a == 0 ? half.X : a == 1 ? half.Y : half.Z;
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, and otherwise the axis sets no limit. Skipping it also avoids dividing
            // by almost zero.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            // For example, oa = -2, da = 1 and ha = 0.5 give entry at 1.5 and exit at 2.5.
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) { tMin = t1; axisMin = a; }
            if (t2 < tMax) { tMax = t2; axisMax = a; }
            if (tMin > tMax) return false;
        }
        // Parameters are in local units; the ray direction's local length converts them back.
        var scale = d.Length();
        float tLocal;
        int axis;
        // A negative tMin with tMax at or above 0 means the ray starts inside, so the exit face is
        // reported.
        if (tMin >= 0) { tLocal = tMin; axis = axisMin; }
        else if (tMax >= 0) { tLocal = tMax; axis = axisMax; }
        else return false;
        var local = o + d * tLocal;
        var n = Vector3.Zero;
        if (axis == 0) n.X = MathF.Sign(local.X);
        else if (axis == 1) n.Y = MathF.Sign(local.Y);
        else n.Z = MathF.Sign(local.Z);
        var world = Transform.TransformPoint(local + Center);
        var distance = Vector3.Distance(ray.Origin, world);
        if (distance > maxDistance || scale == 0) return false;
        var normal = Vector3.Normalize(Transform.TransformDirection(n));
        hit = new RaycastHit(world, normal, distance, this);
        return true;
    }

    /// <inheritdoc/>
    public override Bounds WorldBounds =>
        new Bounds(Center - Size * 0.5f, Center + Size * 0.5f).Transformed(Transform.LocalToWorldMatrix);
}
