using System.Numerics;
using Host.SceneGraph;

namespace Host.Physics;

/// <summary>A minimal moving body: velocity, gravity, constraints, and moves applied at the next physics step.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>The downward pull on bodies that use gravity.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>World velocity, in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The body's mass, dividing forces and impulses.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body moves only when told to; forces and gravity leave it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The axes along or about which the body may not move.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    internal Quaternion? PendingRotation { get; set; }

    internal Vector3? PendingPosition { get; set; }

    /// <summary>Adds to the velocity as the mode says; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        var dt = Engine.Time.FixedDeltaTime;
        Velocity += mode switch
        {
            ForceMode.Force => force * dt / Mass,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / Mass,
            _ => force,
        };
    }

    /// <summary>Turns the body to this world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => PendingRotation = rotation;

    /// <summary>Moves the body to this world position at the next physics step.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    internal void Step(float dt)
    {
        if (PendingRotation is { } r) { Transform.Rotation = r; PendingRotation = null; }
        if (PendingPosition is { } p) { Transform.Position = p; PendingPosition = null; }
        if (IsKinematic) return;
        var v = Velocity;
        if (UseGravity) v += Gravity * dt;
        if ((Constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((Constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((Constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;
        var w = AngularVelocity;
        if ((Constraints & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0;
        if ((Constraints & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0;
        if ((Constraints & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0;
        var angle = w.Length() * dt;
        if (angle > 0) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * Transform.Rotation;
    }
}
