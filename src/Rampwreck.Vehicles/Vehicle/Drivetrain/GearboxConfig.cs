namespace Rampwreck.Vehicles;

/// <summary>A car's gearbox.</summary>
public sealed class GearboxConfig
{
    /// <summary>Seconds.</summary>
    public float ChangeUpGearTime { get; set; } = 0.3f;

    /// <summary>Seconds.</summary>
    public float ChangeDownGearTime { get; set; } = 0.2f;

    public bool AutomaticGearBox { get; set; } = true;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearsRatio { get; set; } = [];

    /// <summary>Final drive ratio.</summary>
    public float MainRatio { get; set; }

    public bool HasRGear { get; set; } = true;

    public float ReversGearRatio { get; set; }
}
