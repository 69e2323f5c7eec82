namespace Rampwreck.Vehicles;

/// <summary>One resonance of an engine's exhaust or body: it rings at <see cref="Frequency"/> (Hz) each time a cylinder fires.</summary>
public readonly record struct EngineResonance(float Frequency, float Q, float Gain);
