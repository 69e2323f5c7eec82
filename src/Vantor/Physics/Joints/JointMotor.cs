namespace Vantor.Physics;

/// <summary>Drives a hinge towards an angular speed.</summary>
public struct JointMotor
{
    /// <summary>Degrees per second about the hinge axis.</summary>
    public float targetVelocity;

    /// <summary>The largest torque (N·m) the motor may apply.</summary>
    public float force;

    /// <summary>When set the motor only drives and never brakes: a hinge faster than the target coasts.</summary>
    public bool freeSpin;

    public JointMotor(float targetVelocity, float force, bool freeSpin = false)
    {
        this.targetVelocity = targetVelocity;
        this.force = force;
        this.freeSpin = freeSpin;
    }
}
