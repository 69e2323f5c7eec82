using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The source of one scraping clip and when a contact last fed it.</summary>
public sealed class FrictionSoundData
{
    public required AudioSource Source { get; init; }

    /// <summary>Scaled game time of the last contact that fed the sound, s.</summary>
    public float LastFrictionTime { get; set; }
}
