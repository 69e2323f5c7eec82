using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Registers the vehicle layer's settings asset ("Settings") with the game's cars, the ground registry, the player
/// templates and the camera, and the AI drivers' settings assets beside it.
/// </summary>
public static class VehicleContent
{
    /// <summary>Layer of every vehicle's AI-detection box: one the wheels' and cameras' default ray casts skip.</summary>
    public const int AiDetectionLayer = 2;

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(B.SettingsPath, CreateSettings);
        AIConfigs.Register(resources);
    }

    public static Settings CreateSettings() =>
        new()
        {
            GameSettings = new GameSettings
            {
                EnumMeasurementSystem = MeasurementSystem.KM,
                LayerForAiDetection = new Layer(AiDetectionLayer),
                AvailableVehicles = [.. GameCars.All.Select(car => car.Template)],
            },
            ResourcesSettings = new ResourcesSettings
            {
                DefaultGroundDetection = GroundRegistryContent.Template,
                PlayerControllerPrefab = PlayerTemplate.Desktop,
                MobilePlayerControllerPrefab = PlayerTemplate.Mobile,
                MainCameraPrefab = MainCameraTemplate.Template,
            },
        };
}
