namespace Rampwreck.Simulation;

/// <summary>One physics step of the first car.</summary>
/// <param name="yawRate">Angular velocity about world up, rad/s, positive turning right.</param>
/// <param name="heading">Degrees from world +Z to where the car points, positive turning right (<see cref="CarAttitude.Heading"/>).</param>
/// <param name="bodySlip">Degrees between the heading and the direction of travel, 0 below 3 m/s (<see cref="CarAttitude.BodySlip"/>).</param>
/// <param name="steer">Front wheels' steer angle, degrees.</param>
public sealed record TelemetrySample(
    float t,
    float[] pos,
    float[] vel,
    float speed,
    float yawRate,
    float heading,
    float bodySlip,
    int gear,
    float rpm,
    float steer,
    float throttle,
    float brake,
    bool abs,
    TelemetryWheel[] wheels);
