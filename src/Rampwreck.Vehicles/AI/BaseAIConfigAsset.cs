namespace Rampwreck.Vehicles;

/// <summary>A designer's settings asset for AI drivers; the kinds of driver with settings of their own derive from it.</summary>
public class BaseAIConfigAsset
{
    public BaseAIConfig AIConfig { get; set; } = new();
}
