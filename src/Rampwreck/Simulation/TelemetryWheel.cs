namespace Rampwreck.Simulation;

/// <param name="suspension">Suspension position as a fraction of the travel, as the vehicle layer reads it.</param>
public sealed record TelemetryWheel(bool grounded, float forwardSlip, float sidewaysSlip, float suspension, float rpm);
