namespace Rampwreck.Vehicles;

/// <summary>The controls a car reads each physics step: a player's input or an AI driver.</summary>
public interface ICarControl
{
    /// <summary>Throttle 0..1.</summary>
    float Acceleration { get; }

    /// <summary>Brake pedal, and throttle while reversing, 0..1.</summary>
    float BrakeReverse { get; }

    /// <summary>Steering −1..1, positive to the right.</summary>
    float Horizontal { get; }

    /// <summary>Lean −1..1 (two-wheelers only).</summary>
    float Pitch { get; }

    bool HandBrake { get; }

    bool Boost { get; }
}
