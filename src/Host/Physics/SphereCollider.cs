using System.Numerics;
using Host.Maths;

namespace Host.Physics;

/// <summary>A sphere shape for ray queries and overlaps.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The radius in the object's own space.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The radius in world space, scaled by the largest axis of the object's scale.</summary>
    public float WorldRadius => Radius * MaxAbs(Transform.LossyScale);

    /// <inheritdoc/>
    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) =>
        RaySphere(ray, WorldCenter, WorldRadius, maxDistance, out hit);

    /// <inheritdoc/>
    public override Bounds WorldBounds
    {
        get
        {
            var c = WorldCenter;
            var r = new Vector3(WorldRadius);
            return new Bounds(c - r, c + r);
        }
    }
}
