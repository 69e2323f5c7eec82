namespace Vantor.Physics;

/// <summary>What the spin of one wheel depends on during one physics step (the ground motion is frozen for the step).</summary>
public readonly struct WheelSpinInput
{
    public float Radius { get; init; }

    /// <summary>Moment of inertia about the axle, kg·m².</summary>
    public float Inertia { get; init; }

    public float MotorTorque { get; init; }

    /// <summary>Brake torque available, N·m (≥ 0); it opposes the spin and never reverses it.</summary>
    public float BrakeTorque { get; init; }

    public float DampingRate { get; init; }

    /// <summary>Ground speed of the contact patch along the wheel's heading, m/s.</summary>
    public float ForwardSpeed { get; init; }

    /// <summary>Ground speed used to normalise the slip ratio (never below a floor, so it stays finite at rest), m/s.</summary>
    public float SlipReferenceSpeed { get; init; }

    public float SlipAngle { get; init; }

    /// <summary>The load the tyre grips with, N: its normal load after load sensitivity (0 when airborne).</summary>
    public float Load { get; init; }

    public WheelFrictionCurve ForwardFriction { get; init; }

    public WheelFrictionCurve SidewaysFriction { get; init; }

    public float MaxAngularVelocity { get; init; }
}
