using System.Numerics;
using Host.Physics;
using Host.Rendering;
using Host.SceneGraph;

namespace Template.Scripts.Utils.MovePivot;

/// <summary>Moves the pivot of a group object while its children and colliders stay where they are.</summary>
public static class API
{
    /// <summary>The version of the pivot tool this follows.</summary>
    public const float Version = 1.5f;

    /// <summary>The reason given when there is no object to change.</summary>
    public const string MissingTargetReason = "The target scene object is missing";

    /// <summary>The space a pivot position is given in.</summary>
    public enum Space
    {
        /// <summary>World coordinates.</summary>
        Global = 0,

        /// <summary>Coordinates relative to the parent.</summary>
        Local = 1,
    }

    /// <summary>Where the object's pivot is, in the given space.</summary>
    public static Vector3 GetPivotPosition(SceneObject self, Space space) =>
        space == Space.Local ? self.Transform.LocalPosition : self.Transform.Position;

    /// <summary>Whether the object's pivot can be moved.</summary>
    public static bool CanChangePivot(SceneObject? target) => CanChangePivotPrivate(target) == null;

    /// <summary>Whether the object's pivot can be moved, with the reason when it cannot.</summary>
    public static bool CanChangePivot(SceneObject? target, out string? reason)
    {
        reason = CanChangePivotPrivate(target);
        return reason == null;
    }

    /// <summary>Whether any of the objects' pivots can be moved.</summary>
    public static bool CanChangeAtLeastOnePivot(SceneObject?[] targets)
    {
        foreach (var target in targets)
            if (CanChangePivotPrivate(target) == null) return true;
        return false;
    }

    /// <summary>Does not check <see cref="CanChangePivot(SceneObject?)"/>; callers do that first.</summary>
    public static void SetPivot(SceneObject target, Vector3 pivotPos, Space space)
    {
        // The limit is on the squared length, so moves shorter than about 0.00001 units are
        // ignored.
        if ((GetPivotPosition(target, space) - pivotPos).LengthSquared() < 1e-10f) return;

        var t = target.Transform;
        var children = t.Children.ToArray();
        // Must be read before the transform moves, since the collider step needs the old
        // placement.
        var before = t.LocalToWorldMatrix;
        // Children follow their parent, so they are detached during the move; the array copy keeps
        // the loop independent of the changing child list and preserves their order.
        foreach (var child in children) child.SetParent(null, keepWorld: true);
        if (space == Space.Global) t.Position = pivotPos;
        else t.LocalPosition = pivotPos;
        foreach (var child in children) child.SetParent(t, keepWorld: true);

        var colliders = target.GetComponents<Collider>();
        if (colliders.Count == 0) return;
        // Old local coordinates to new ones (row vectors: old local → world → new local).
        var m = before * t.WorldToLocalMatrix;
        // With no parent, rotation or scaling, moving the pivot from (0, 0, 0) to (2, 0, 0) turns
        // a centre of (1, 0, 0) into (-1, 0, 0), the same world point.
        foreach (var collider in colliders)
        {
            if (collider is BoxCollider or CapsuleCollider or SphereCollider)
                collider.Center = TransformPoint(m, collider.Center);
        }
    }

    private static Vector3 TransformPoint(Matrix4x4 m, Vector3 p)
    {
        // The fourth component of 1 makes the matrix's translation count.
        var v = Vector4.Transform(new Vector4(p, 1f), m);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }

    /// <summary>
    /// Returns null when the pivot may move, otherwise the reason it may not. The liveness test
    /// comes first because the later ones read the target's members.
    /// </summary>
    private static string? CanChangePivotPrivate(SceneObject? target)
    {
        if (target is not { IsAlive: true }) return MissingTargetReason;
        if (target.Transform.ChildCount == 0) return $"'{target.Name}' is not a group, since it has no children";
        // The host has no terrain component, so the terrain test has nothing to find.
        var renderer = target.GetComponent<MeshRenderer>();
        if (renderer != null) return $"Can't edit '{target.Name}' because it has a '{renderer.GetType().FullName}' attached";
        return null;
    }
}
