using Vantor;

namespace Rampwreck.Vehicles;

public sealed class ResourcesSettings
{
    /// <summary>The player binding of the desktop controls; none until the game provides one.</summary>
    public Template? PlayerControllerPrefab { get; set; }

    /// <summary>The player binding of the touch controls; none until the game provides one.</summary>
    public Template? MobilePlayerControllerPrefab { get; set; }

    /// <summary>The main camera the chase camera drives; none until the game provides one.</summary>
    public Template? MainCameraPrefab { get; set; }

    /// <summary>The ground registry instantiated when a scene has none.</summary>
    public Template? DefaultGroundDetection { get; set; }
}
