namespace Rampwreck.Vehicles;

/// <summary>The vehicle layer's global settings asset, registered in the resources as "Settings".</summary>
public sealed class Settings
{
    public GameSettings GameSettings { get; init; } = new();

    public ResourcesSettings ResourcesSettings { get; init; } = new();
}
