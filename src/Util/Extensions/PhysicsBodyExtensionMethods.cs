/*
 * Shortcuts for steering a rigid body: redirecting its velocity, jumping, freezing its motion and
 * turning it. The Rotate overloads end in one MoveRotation call built on the body's current
 * rotation, and the three-angle form only packs its angles into a vector first.
 */
using System.Numerics;
using Host.Maths;
using Host.Physics;

namespace Template.Scripts.Utils;

public static class PhysicsBodyExtensionMethods
{
    /// <summary>Keeps the speed and replaces the direction; the direction's length scales the speed.</summary>
    public static void ChangeDirection(this Rigidbody body, Vector3 direction) => body.Velocity = direction * body.Velocity.Length();

    /// <summary>
    /// Pushes along the body's own up axis, so a tilted body jumps along its tilt.
    /// </summary>
    public static void Jump(this Rigidbody body, float jumpForce) => body.AddForce(body.Transform.Up * jumpForce, ForceMode.VelocityChange);

    /// <summary>
    /// Assigns the whole constraint set: called after FreezeRotation it releases the rotation
    /// again, so FreezeAll is the call that holds both.
    /// </summary>
    public static void FreezePosition(this Rigidbody body) => body.Constraints = RigidbodyConstraints.FreezePosition;

    public static void FreezeRotation(this Rigidbody body) => body.Constraints = RigidbodyConstraints.FreezeRotation;

    public static void FreezeAll(this Rigidbody body) => body.Constraints = RigidbodyConstraints.FreezeAll;

    public static void Rotate(this Rigidbody body, float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        body.Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    /// <summary>Turns the body at the next physics step by Euler degrees, multiplied on the right of its rotation.</summary>
    public static void Rotate(this Rigidbody body, Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) eulerAngles = body.Transform.TransformDirection(eulerAngles);
        body.MoveRotation(body.Transform.Rotation * EulerMath.FromEuler(eulerAngles));
    }

    public static void Rotate(this Rigidbody body, Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) axis = body.Transform.TransformDirection(axis);
        // CreateFromAxisAngle takes a unit axis and radians, hence the normalising and the
        // conversion (90 degrees become about 1.571). The axis must not be zero, because
        // normalising it gives NaN.
        body.MoveRotation(body.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad));
    }
}
