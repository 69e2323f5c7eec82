using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The tower smash's chaser: a muscle car parked on a lay-by beside the road, which hunts the player's car once it
/// sees it coming down the dune. Ramming the player to a stop ends the run early.
/// </summary>
internal static class Level2Chaser
{
    private const int ChaserCar = 3;

    /// <summary>The lay-by: its width beside the road, its length, and how far along the road it starts, m.</summary>
    private const float LayByWidth = 8f;
    private const float LayByLength = 40f;
    private const float LayByStart = 0f;

    private const float Thickness = 0.4f;

    /// <summary>How far along the lay-by the chaser waits, m.</summary>
    private const float Parking = 10f;

    /// <param name="roadTop">Height of the road's surface; the lay-by is paved level with it, on its left.</param>
    public static PursuitAIControl Build(LevelBuilder level, RunObjects run, float roadTop, float roadWidth)
    {
        var x = -(roadWidth + LayByWidth) / 2f;
        // On asphalt the chaser gets away at once; in the sand its wheels would spin.
        level.Block("Lay-by", new Vector3(LayByWidth, Thickness, LayByLength), new Vector3(x, roadTop - Thickness / 2f, LayByStart + LayByLength / 2f), Quaternion.Identity,
            level.Materials.Road, GroundType.Asphalt, tile: LayByWidth);
        var parking = new Vector3(x, roadTop, LayByStart + Parking);
        var chaser = AICars.Place<PursuitAIControl>(ChaserCar, parking, Quaternion.Identity, AIConfigs.Load<PursuitAIConfigAsset>(AIConfigs.ChaserPath));
        var aim = chaser.gameObject.AddComponent<ChaseSpawnedCar>();
        (aim.carSpawner, aim.pursuer) = (run.Spawner, chaser);
        return chaser;
    }
}
