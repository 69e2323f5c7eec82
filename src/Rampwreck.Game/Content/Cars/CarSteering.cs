using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The steering and driving aids every car shares: full lock at parking speed easing to a tenth of it at 200 km/h,
/// a counter-steer that answers part of a slide, a slide held to a road car's angles, anti-lock brakes that release
/// a wheel at its grip peak, and traction control.
/// </summary>
public static class CarSteering
{
    /// <param name="maxSteerAngle">Road wheels' full lock, degrees.</param>
    /// <param name="tractionControl">Traction-control strength: above 1 it cuts the drive at less wheel slip.</param>
    /// <param name="driftLimitAngle">Body slip, degrees, from whose half on the yaw that would widen a slide is taken away.</param>
    public static SteerConfig Road(float maxSteerAngle, float tractionControl = 1f, float driftLimitAngle = 15f) => new()
    {
        MaxSteerAngle = maxSteerAngle,
        // Full steer asks for about the slip angle of the front tyres' peak (plus the turn's own angle) at each
        // speed, so the fronts saturate gently instead of flinging the car into a yaw the rear cannot follow.
        SteerLimitCurve = Curves.Through((0f, 1f), (10f, 0.6f), (20f, 0.27f), (30f, 0.15f), (40f, 0.12f), (60f, 0.1f)),
        SteerChangeSpeedToVelocity = Curves.Through((0f, 90f), (30f, 200f)),
        SteerChangeSpeedFromVelocity = Curves.Through((0f, 60f), (30f, 120f)),
        HandBrakeAngularHelpCurve = Curves.Through((-3f, 0f), (0f, 2f), (3f, 0f)),
        DriftResistanceCurve = Curves.Through((-2f, 0f), (0f, 1f), (2f, 4f)),
        DriftLimitAngle = driftLimitAngle,
        // Below 5 m/s the angle between heading and travel is the geometry of a tight turn, not a slide to catch.
        MinSpeedForHelp = 5f,
        // The counter-steer lags the slide by the steering's speed; answering it fully would swing the car back
        // past straight, so the help answers less than half of it.
        HelpDriftIntensity = 0.4f,
        // Threshold 2.8 − 1.2 × 1.5 = 1: a wheel is released as it passes its grip peak.
        ABS = 1.5f,
        TCS = tractionControl,
    };
}
