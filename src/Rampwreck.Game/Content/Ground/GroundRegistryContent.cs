/*
 * Builds the object that carries the game's GroundDetection with its list of surface configs.
 * Template wraps Build, so a scene such as CrashTestScene gets its registry by instantiating it.
 * Each config joins tyre grip for one GroundType to the wheel particles that GroundParticles picks
 * for that type.
 */
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The default ground registry: one config per surface, with tyre friction relative to dry asphalt as road tyres
/// have it (packed earth about 0.65, gravel 0.55, loose sand 0.4), and what the wheels throw up there.
/// </summary>
public static class GroundRegistryContent
{
    public const string TemplateName = "Ground detection";

    public static Template Template { get; } = new(TemplateName, Build);

    /// <summary>
    /// Makes new configs on each call, though the particle templates in them are shared. Hard
    /// surfaces depend on temperature and loose ones on speed, never both.
    /// </summary>
    public static IReadOnlyList<GroundConfig> Configs() =>
    [
        Config(GroundType.Default, "Default", 0.9f, temperatureDependent: true, speedDependent: false),
        Config(GroundType.Asphalt, "Asphalt", 1f, temperatureDependent: true, speedDependent: false),
        Config(GroundType.Ground, "Ground", 0.65f, temperatureDependent: false, speedDependent: true),
        Config(GroundType.Sand, "Sand", 0.4f, temperatureDependent: false, speedDependent: true),
        Config(GroundType.Gravel, "Gravel", 0.55f, temperatureDependent: false, speedDependent: true),
        Config(GroundType.Dirt, "Dirt", 0.6f, temperatureDependent: false, speedDependent: true),
        Config(GroundType.Desert, "Desert", 0.45f, temperatureDependent: false, speedDependent: true),
    ];

    private static GameObject Build()
    {
        var go = new GameObject(TemplateName);
        var registry = go.AddComponent<GroundDetection>();
        registry.Configs = [.. Configs()];
        return go;
    }

    /// <summary>
    /// Idle particles may be null, as on asphalt and grassland, where a rolling wheel throws up
    /// nothing.
    /// </summary>
    private static GroundConfig Config(GroundType type, string caption, float stiffness, bool temperatureDependent, bool speedDependent) =>
        new()
        {
            Caption = caption,
            GroundType = type,
            WheelStiffness = stiffness,
            TemperatureDependent = temperatureDependent,
            SpeedDependent = speedDependent,
            IdleParticles = GroundParticles.Of(type).Idle,
            SlipParticles = GroundParticles.Of(type).Slip,
        };
}
