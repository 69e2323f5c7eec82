namespace Rampwreck.Simulation;

/// <summary>The first car at the end of a run.</summary>
/// <param name="upright">Dot product of the body's up with world up.</param>
public sealed record SimCarState(
    float[] position,
    float[] velocity,
    float speed,
    int gear,
    float rpm,
    float upright,
    int wheelsGrounded);
