namespace Rampwreck.Vehicles;

/// <summary>A settings asset for the race driver (<see cref="RaceAIControl"/>).</summary>
public sealed class RaceAIConfigAsset : BaseAIConfigAsset
{
    public RaceAIConfig RaceAIConfig { get; set; } = new();
}
