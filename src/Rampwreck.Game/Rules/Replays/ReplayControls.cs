using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>The six control values a car reads at a physics step, as a replay keeps them.</summary>
public readonly record struct ReplayControls(float Throttle, float Brake, float Steer, float Pitch, bool HandBrake, bool Boost)
{
    public static ReplayControls Of(ICarControl? control) => control is null
        ? default
        : new(control.Acceleration, control.BrakeReverse, control.Horizontal, control.Pitch, control.HandBrake, control.Boost);

    public void ApplyTo(ScriptedCarControl control)
    {
        control.Acceleration = Throttle;
        control.BrakeReverse = Brake;
        control.Horizontal = Steer;
        control.Pitch = Pitch;
        control.HandBrake = HandBrake;
        control.Boost = Boost;
    }
}
