using System.Numerics;
using Host.Maths;
using Host.Physics;

namespace Template.Scripts.Utils;

/// <summary>Velocity, constraints and turns of physics bodies.</summary>
public static class PhysicsBodyExtensionMethods
{
    /// <summary>Keeps the speed and replaces the direction; the direction's length scales the speed.</summary>
    public static void ChangeDirection(this Rigidbody body, Vector3 direction) => body.Velocity = direction * body.Velocity.Length();

    /// <summary>Adds an instant change of velocity along the body's up axis.</summary>
    public static void Jump(this Rigidbody body, float jumpForce) => body.AddForce(body.Transform.Up * jumpForce, ForceMode.VelocityChange);

    /// <summary>Holds the body in place; it may still turn.</summary>
    public static void FreezePosition(this Rigidbody body) => body.Constraints = RigidbodyConstraints.FreezePosition;

    /// <summary>Stops the body turning; it may still move.</summary>
    public static void FreezeRotation(this Rigidbody body) => body.Constraints = RigidbodyConstraints.FreezeRotation;

    /// <summary>Holds the body in place and stops it turning.</summary>
    public static void FreezeAll(this Rigidbody body) => body.Constraints = RigidbodyConstraints.FreezeAll;

    /// <summary>Turns the body at the next physics step by Euler degrees about x, y and z.</summary>
    public static void Rotate(this Rigidbody body, float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        body.Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    /// <summary>Turns the body at the next physics step by Euler degrees, multiplied on the right of its rotation.</summary>
    public static void Rotate(this Rigidbody body, Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) eulerAngles = body.Transform.TransformDirection(eulerAngles);
        body.MoveRotation(body.Transform.Rotation * EulerMath.FromEuler(eulerAngles));
    }

    /// <summary>Turns the body at the next physics step by degrees about an axis.</summary>
    public static void Rotate(this Rigidbody body, Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) axis = body.Transform.TransformDirection(axis);
        // CreateFromAxisAngle takes a unit axis and radians, hence the normalising and the
        // conversion (90 degrees become about 1.571). The axis must not be zero, because
        // normalising it gives NaN.
        body.MoveRotation(body.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad));
    }
}
