namespace Host.Physics;

/// <summary>How AddForce applies its vector.</summary>
public enum ForceMode
{
    /// <summary>A force over one physics step, divided by the mass.</summary>
    Force,
    /// <summary>A change of momentum at once, divided by the mass.</summary>
    Impulse,
    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>An acceleration over one physics step, whatever the mass.</summary>
    Acceleration,
}
