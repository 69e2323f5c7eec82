using Vantor;

namespace Rampwreck.Vehicles;

public sealed class GameSettings
{
    public MeasurementSystem EnumMeasurementSystem { get; set; } = MeasurementSystem.KM;

    /// <summary>The layer of every vehicle's AI-detection box.</summary>
    public Layer LayerForAiDetection { get; set; }

    /// <summary>Templates of the vehicles (each with a <see cref="VehicleController"/> at its root) the scene controller can spawn.</summary>
    public List<Template> AvailableVehicles { get; init; } = [];

    /// <summary>A phone or tablet, or the desktop build playing as one (the engine's mobile mode, <c>--mobile</c>).</summary>
    public static bool IsMobilePlatform => Application.isMobilePlatform || Runtime.Current.Input.MobileMode;
}
