using System.Numerics;
using Host.Maths;
using Host.Physics;
using Host.SceneGraph;

namespace Template.Scripts.Utils;

/// <summary>Ground tests for round colliders.</summary>
public static class ColliderExtensionMethods
{
    private const float Lift = 0.01f;
    private const float Tolerance = 0.02f;

    /// <summary>
    /// Reused by every query and cleared after it, so calls must not run on several threads at
    /// once.
    /// </summary>
    private static readonly List<RaycastHit> Hits = new();

    /// <summary>Whether the capsule's bottom rests on ground no steeper than slopeLimit degrees.</summary>
    public static bool IsGrounded(this CapsuleCollider collider, float slopeLimit)
    {
        // A capsule lower than its diameter counts as a sphere: radius 0.5 and height 0.6 give 1.
        var h = MathF.Max(2f * collider.Radius, collider.Height);
        return IsGrounded(collider, collider.Center - new Vector3(0f, h / 2f, 0f), collider.Radius, slopeLimit);
    }

    /// <summary>Whether the sphere's bottom rests on ground no steeper than slopeLimit degrees.</summary>
    public static bool IsGrounded(this SphereCollider collider, float slopeLimit) =>
        IsGrounded(collider, collider.Center - new Vector3(0f, collider.Radius, 0f), collider.Radius, slopeLimit);

    private static bool IsGrounded(Collider collider, Vector3 localBottom, float radius, float slopeLimit)
    {
        var t = collider.Transform;
        var bottom = t.TransformPoint(localBottom);
        var r = t.TransformVector(new Vector3(radius, 0f, 0f)).Length();
        var up = t.Up;
        var ray = new Ray(bottom + up * Lift, -up);
        if (!NearestOtherHit(ray, 5f * r, collider, out var hit)) return false;

        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(hit.Normal), up), -1f, 1f);
        // Rounded to 1e-4 degrees: float noise would otherwise read an authored 30° slope as 29.99998°.
        var theta = MathF.Round(MathF.Acos(cos) * Mathf.Rad2Deg, 4);
        // A slope equal to the limit fails, and so does NaN.
        if (!(theta < slopeLimit)) return false;
        // A ball resting on a slope touches it beside its lowest point, leaving a gap of r / cos −
        // r below: for r = 0.5 at 60° that is 0.5. Tolerance also has to absorb Lift.
        return hit.Distance < r / MathF.Cos(theta * Mathf.Deg2Rad) - r + Tolerance;
    }

    // The ray starts inside the collider's own shape; that shape is not the ground.
    private static bool NearestOtherHit(Ray ray, float maxDistance, Collider self, out RaycastHit nearest)
    {
        nearest = default;
        var found = false;
        PhysicsWorld.RaycastAll(ray, Hits, maxDistance);
        foreach (var h in Hits)
        {
            if (h.Collider == self || (found && h.Distance >= nearest.Distance)) continue;
            nearest = h;
            found = true;
        }
        Hits.Clear();
        return found;
    }
}
