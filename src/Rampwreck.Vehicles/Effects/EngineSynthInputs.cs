namespace Rampwreck.Vehicles;

/// <summary>What the engine synthesiser is told each frame; the defaults are an idling engine of 7000 rpm at rest.</summary>
public record struct EngineSynthInputs()
{
    public float Rpm { get; set; } = 800f;

    public bool ThrottlePressed { get; set; }

    public bool Shifting { get; set; }

    public bool Reversing { get; set; }

    /// <summary>Car speed and top speed, in one unit (km/h or mph).</summary>
    public float Speed { get; set; }

    public float TopSpeed { get; set; } = 300f;

    public float RevLimit { get; set; } = 7000f;

    /// <summary>0 tame to 1 raw: more rush, grit and crackle.</summary>
    public float Aggressiveness { get; set; } = 0.5f;

    public EngineOffLoadMode OffLoadMode { get; set; }

    /// <summary>Metres from the listener: far away the air takes the highs.</summary>
    public float ListenerDistance { get; set; }
}
