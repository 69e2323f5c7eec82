namespace Rampwreck.Vehicles;

/// <summary>A control source whose values are set by code: headless runs, tests and tools drive a car with it.</summary>
public sealed class ScriptedCarControl : ICarControl
{
    public float Acceleration { get; set; }

    public float BrakeReverse { get; set; }

    public float Horizontal { get; set; }

    public float Pitch { get; set; }

    public bool HandBrake { get; set; }

    public bool Boost { get; set; }

    /// <summary>Lets go of every control.</summary>
    public void Release()
    {
        Acceleration = 0f;
        BrakeReverse = 0f;
        Horizontal = 0f;
        Pitch = 0f;
        HandBrake = false;
        Boost = false;
    }
}
