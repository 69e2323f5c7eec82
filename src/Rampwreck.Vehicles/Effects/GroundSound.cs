using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The rolling and skidding clips of one ground type, with the source that plays them and the wheels on it this frame.</summary>
public sealed class GroundSound
{
    public GroundType GroundType;

    public AudioClip? IdleGroundClip;

    public AudioClip? SlipGroundClip;

    public AudioSource? Source { get; set; }

    /// <summary>The largest normalised slip of the wheels on this ground in the current frame.</summary>
    public float Slip { get; set; }

    /// <summary>How many live wheels stood on this ground in the current frame.</summary>
    public int WheelsCount { get; set; }
}
