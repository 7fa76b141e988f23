using System.Numerics;
using Host.SceneGraph;

namespace Host.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal and the distance along the ray.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;
}
