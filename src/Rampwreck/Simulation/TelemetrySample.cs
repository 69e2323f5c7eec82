namespace Rampwreck.Simulation;

/// <summary>One physics step of the first car.</summary>
/// <param name="yawRate">Angular velocity about world up, rad/s, positive turning right.</param>
/// <param name="steer">Front wheels' steer angle, degrees.</param>
public sealed record TelemetrySample(
    float t,
    float[] pos,
    float[] vel,
    float speed,
    float yawRate,
    int gear,
    float rpm,
    float steer,
    float throttle,
    float brake,
    bool abs,
    TelemetryWheel[] wheels);
