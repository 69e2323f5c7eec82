using Vantor;

namespace Rampwreck.Vehicles;

public sealed class GameSettings
{
    public MeasurementSystem EnumMeasurementSystem { get; set; } = MeasurementSystem.KM;

    /// <summary>The layer of every vehicle's AI-detection box.</summary>
    public Layer LayerForAiDetection { get; set; }

    /// <summary>Templates of the vehicles (each with a <see cref="VehicleController"/> at its root) the scene controller can spawn.</summary>
    public List<Template> AvailableVehicles { get; init; } = [];

    public static bool IsMobilePlatform => Application.isMobilePlatform;
}
