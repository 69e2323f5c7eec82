namespace Vantor.Physics;

/// <summary>How a force or torque given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (N or N·m), integrated over the next step and scaled by the mass.</summary>
    Force,

    /// <summary>A continuous acceleration (m/s² or rad/s²) that ignores the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse (N·s or N·m·s) scaled by the mass.</summary>
    Impulse,

    /// <summary>An instant velocity change (m/s or rad/s) that ignores the mass.</summary>
    VelocityChange,
}
