namespace Rampwreck.Vehicles;

/// <summary>A settings asset for the drift driver (<see cref="DriftAIControl"/>).</summary>
public sealed class DriftAIConfigAsset : BaseAIConfigAsset
{
    public DriftAIConfig DriftAIConfig { get; set; } = new();
}
