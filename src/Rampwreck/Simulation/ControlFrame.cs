namespace Rampwreck.Simulation;

/// <summary>The six control values of a car at one moment of a scripted run.</summary>
public readonly record struct ControlFrame(float Throttle, float Brake, float Steer, float Pitch, bool HandBrake, bool Boost)
{
    public static readonly ControlFrame Released = default;
}
