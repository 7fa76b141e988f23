using System.Numerics;
using Host.Maths;

namespace Host.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius => Radius * MaxAbs(Transform.LossyScale);

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) =>
        RaySphere(ray, WorldCenter, WorldRadius, maxDistance, out hit);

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
