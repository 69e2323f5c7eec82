using Rampwreck.Game;
using Vantor.Physics;

namespace Vantor.Tests.Physics.Wheels;

/// <summary>A box car on four wheels: the numbers of a small saloon.</summary>
internal sealed record WheelRigSetup
{
    public float BodyMass { get; init; } = 1350f;

    public System.Numerics.Vector3 BodySize { get; init; } = new(1.8f, 0.6f, 4.2f);

    /// <summary>Height of the body box's centre above the hubs at full compression, m.</summary>
    public float BodyHeight { get; init; } = 0.35f;

    /// <summary>Height of the centre of mass above the hubs at full compression, m (lower than the box centre).</summary>
    public float CenterOfMassHeight { get; init; } = 0.1f;

    public float HalfTrack { get; init; } = 0.8f;

    public float HalfWheelbase { get; init; } = 1.3f;

    public float Radius { get; init; } = 0.32f;

    public float Travel { get; init; } = 0.2f;

    public float Spring { get; init; } = 35000f;

    public float Damper { get; init; } = 4000f;

    public float TargetPosition { get; init; } = 0.8f;

    public float WheelMass { get; init; } = 20f;

    public float Stiffness { get; init; } = 1f;

    /// <summary>Incline of the ground about the car's right axis, degrees; the car faces uphill.</summary>
    public float SlopeDegrees { get; init; }

    public WheelFrictionCurve ForwardFriction => WheelFrictionCurve.DefaultForward with { stiffness = Stiffness };

    public WheelFrictionCurve SidewaysFriction => WheelFrictionCurve.DefaultSideways with { stiffness = Stiffness };

    public float Gravity => 9.81f;

    public float Wheelbase => 2f * HalfWheelbase;

    /// <summary>Spin inertia of one wheel, kg·m².</summary>
    public float WheelInertia => 0.5f * WheelMass * Radius * Radius;

    /// <summary>The body's mass plus what the four spinning wheels add to it in a straight line, kg.</summary>
    public float EffectiveMass => BodyMass + 4f * WheelInertia / (Radius * Radius);

    /// <summary>Suspension compression at rest on flat ground that the springs predict, m.</summary>
    public float PredictedCompression => (1f - TargetPosition) * Travel + BodyMass * Gravity / (4f * Spring);

    /// <summary>The rig's numbers for the shared builder, with the hubs at the height where the springs predict it rests.</summary>
    public RigChassis Chassis => new(
        Mass: BodyMass,
        BodySize: BodySize,
        BodyCenter: new System.Numerics.Vector3(0f, BodyHeight, 0f),
        CenterOfMass: new System.Numerics.Vector3(0f, CenterOfMassHeight, 0f),
        HalfTrack: HalfTrack,
        HalfWheelbase: HalfWheelbase,
        WheelRadius: Radius,
        SuspensionTravel: Travel,
        Suspension: new JointSpring(Spring, Damper, TargetPosition),
        RideHeight: Radius + Travel - PredictedCompression)
    {
        WheelMass = WheelMass,
        ForwardFriction = ForwardFriction,
        SidewaysFriction = SidewaysFriction,
    };
}
