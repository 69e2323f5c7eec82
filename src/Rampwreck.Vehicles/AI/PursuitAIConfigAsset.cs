namespace Rampwreck.Vehicles;

/// <summary>A settings asset for the pursuit driver (<see cref="PursuitAIControl"/>).</summary>
public sealed class PursuitAIConfigAsset : BaseAIConfigAsset
{
    public PursuitAIConfig PursuitAIConfig { get; set; } = new();
}
