using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>The numbers of a box car on four wheels; lengths in metres, the body's frame (+Z forward).</summary>
/// <param name="BodyCenter">Centre of the body box relative to the hubs' plane.</param>
/// <param name="RideHeight">Height of the car's origin (the hubs' plane) above flat ground at rest.</param>
public sealed record RigChassis(
    float Mass,
    Vector3 BodySize,
    Vector3 BodyCenter,
    Vector3 CenterOfMass,
    float HalfTrack,
    float HalfWheelbase,
    float WheelRadius,
    float SuspensionTravel,
    JointSpring Suspension,
    float RideHeight)
{
    /// <summary>Mass of one wheel, kg: with the radius it gives the wheel's spin inertia.</summary>
    public float WheelMass { get; init; } = 20f;

    public WheelFrictionCurve ForwardFriction { get; init; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction { get; init; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>A small saloon: 1350 kg on a 2.6 m wheelbase.</summary>
    public static readonly RigChassis Saloon = new(
        Mass: 1350f,
        BodySize: new Vector3(1.8f, 0.6f, 4.2f),
        BodyCenter: new Vector3(0f, 0.35f, 0f),
        CenterOfMass: new Vector3(0f, 0.1f, 0f),
        HalfTrack: 0.8f,
        HalfWheelbase: 1.3f,
        WheelRadius: 0.32f,
        SuspensionTravel: 0.2f,
        Suspension: new JointSpring(35000f, 4000f, 0.8f),
        RideHeight: 0.42f);
}
