using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The AI drivers' settings assets, registered in the resources under "AI/" so designers can override them from
/// JSON: a steady race driver for the proving ground and the autopilot, a rival that races the player in the levels
/// and pushes past slower cars, a drift driver, and a chaser that hunts the player's car.
/// </summary>
public static class AIConfigs
{
    public const string RacePath = "AI/Race";
    public const string RivalPath = "AI/Rival";
    public const string DriftPath = "AI/Drift";
    public const string ChaserPath = "AI/Chaser";

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.Register(RacePath, Race);
        resources.Register(RivalPath, Rival);
        resources.Register(DriftPath, Drift);
        resources.Register(ChaserPath, Chaser);
    }

    /// <summary>The registered asset at <paramref name="path"/>; an error in the log and none when it is missing.</summary>
    public static T? Load<T>(string path)
        where T : BaseAIConfigAsset
    {
        var asset = Resources.Load<T>(path);
        if (asset is null)
            Debug.LogError($"AI settings asset \"{path}\" is not registered in the resources");
        return asset;
    }

    public static RaceAIConfigAsset Race() => new()
    {
        // The paths' speed limits do the pacing; the top speed only caps a path without any.
        AIConfig = new BaseAIConfig { MaxSpeed = 60f },
        RaceAIConfig = new RaceAIConfig(),
    };

    public static RaceAIConfigAsset Rival() => new()
    {
        AIConfig = new BaseAIConfig { MaxSpeed = 60f, MinSpeed = 8f },
        RaceAIConfig = new RaceAIConfig { Aggressiveness = 0.8f, ChangeHorizontalOffsetSpeed = 4f },
    };

    public static DriftAIConfigAsset Drift() => new()
    {
        AIConfig = new BaseAIConfig { MaxSpeed = 25f, MinSpeed = 8f },
        DriftAIConfig = new DriftAIConfig(),
    };

    /// <summary>Looks half a second ahead on the target's motion to steer and a second and a half to slow for its turns.</summary>
    public static PursuitAIConfigAsset Chaser() => new()
    {
        AIConfig = new BaseAIConfig
        {
            MaxSpeed = 45f,
            OffsetToTargetPoint = 0.3f,
            SpeedFactorToTargetPoint = 0.2f,
            OffsetTurnPrediction = 1f,
            SpeedFactorToTurnPrediction = 0.5f,
        },
        PursuitAIConfig = new PursuitAIConfig { HitDellayTime = 1f },
    };
}
