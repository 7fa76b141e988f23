using System.Numerics;
using Host.Maths;
using Host.SceneGraph;

namespace Host.Physics;

/// <summary>A shape that rays can hit, on its object's layer.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether the shape only reports overlaps and stops no body.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body on this object or its nearest parent that moves this shape, or null.</summary>
    public Rigidbody? AttachedRigidbody => SceneObject.GetComponentInParent<Rigidbody>();

    /// <summary>The nearest hit of the ray within maxDistance, in world units.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The largest absolute component, for scaling radii by a non-uniform scale.</summary>
    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Ray against a world sphere; the entry point, or the exit point when the origin is inside.</summary>
    protected bool RaySphere(Ray ray, Vector3 c, float r, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var oc = ray.Origin - c;
        var b = Vector3.Dot(oc, ray.Direction);
        var cc = Vector3.Dot(oc, oc) - r * r;
        var disc = b * b - cc;
        if (disc < 0) return false;
        var sq = MathF.Sqrt(disc);
        var t = -b - sq;
        if (t < 0) t = -b + sq;
        if (t < 0 || t > maxDistance) return false;
        var p = ray.GetPoint(t);
        hit = new RaycastHit(p, Vector3.Normalize(p - c), t, this);
        return true;
    }
}
