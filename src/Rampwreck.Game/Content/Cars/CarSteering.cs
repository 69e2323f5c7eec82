using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The steering every car shares: full lock at parking speed easing to an eighth of it at 200 km/h, quick
/// counter-steer, a little yaw help in drifts held to 50°, anti-lock brakes and traction control.
/// </summary>
public static class CarSteering
{
    /// <param name="maxSteerAngle">Road wheels' full lock, degrees.</param>
    /// <param name="tractionControl">Traction-control strength: above 1 it cuts the drive at less wheel slip.</param>
    public static SteerConfig Road(float maxSteerAngle, float tractionControl = 1f) => new()
    {
        MaxSteerAngle = maxSteerAngle,
        SteerLimitCurve = Curves.Through((0f, 1f), (10f, 0.7f), (20f, 0.4f), (40f, 0.2f), (60f, 0.12f)),
        SteerChangeSpeedToVelocity = Curves.Through((0f, 90f), (30f, 200f)),
        SteerChangeSpeedFromVelocity = Curves.Through((0f, 60f), (30f, 120f)),
        HandBrakeAngularHelpCurve = Curves.Through((-3f, 0f), (0f, 2f), (3f, 0f)),
        DriftResistanceCurve = Curves.Through((-2f, 0f), (0f, 1f), (2f, 4f)),
        DriftLimitAngle = 50f,
        ABS = 1f,
        TCS = tractionControl,
    };
}
