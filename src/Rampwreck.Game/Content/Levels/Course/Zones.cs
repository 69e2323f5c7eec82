using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The invisible trigger boxes that judge a run, wired to the level's run objects: crash zones, finish zones,
/// distance marks, tower counts, the continuous distance score and plain scene events. Boxes are centred on
/// <c>centre</c> and turned <c>yaw</c> degrees about the vertical.
/// </summary>
public static class Zones
{
    /// <summary>A crash zone of a measured run: it ends the run through the spawner, first banking <paramref name="distanceScore"/> when given.</summary>
    public static TriggerDead Crash(RunObjects run, string name, Vector3 centre, Vector3 size, AddScoreTrigger? distanceScore = null, float yaw = 0f)
    {
        var zone = Box<TriggerDead>(name, centre, size, yaw);
        (zone.carSpawner, zone.addScoreTrigger) = (run.Spawner, distanceScore);
        return zone;
    }

    /// <summary>A crash zone that loses a won-or-lost run: the finish zone's, or the target's when there is no finish.</summary>
    public static TriggerDead Losing(RunObjects run, string name, Vector3 centre, Vector3 size, TriggerFinishLevelAll? finish, MoveObject? target = null, float yaw = 0f)
    {
        var zone = Box<TriggerDead>(name, centre, size, yaw);
        (zone.carSpawner, zone.NotScoreGame, zone.triggerAll, zone.moveObject) = (run.Spawner, true, finish, target);
        return zone;
    }

    /// <summary>The finish: entering wins the run, worth <paramref name="score"/>.</summary>
    public static TriggerFinishLevelAll Finish(RunObjects run, Vector3 centre, Vector3 size, int score, float yaw = 0f)
    {
        var zone = Box<TriggerFinishLevelAll>("Finish zone", centre, size, yaw);
        (zone.carSpawner, zone.scoreGame, zone.moneyGame, zone.currentScore) = (run.Spawner, run.Score, run.Money, score);
        (zone.cameraStart, zone.FinishPanelNonResult, zone.x2Button) = (run.StartCamera, run.Result.Panel, run.Result.DoubleMoney);
        (zone.WinLose, zone.ScoreResult) = (run.Result.Title, run.Result.Score);
        return zone;
    }

    /// <summary>A distance mark: the car reaching it makes <paramref name="metres"/> the result.</summary>
    public static DistanceResult Mark(RunObjects run, Vector3 centre, Vector3 size, float metres, float yaw = 0f)
    {
        var zone = Box<DistanceResult>($"Mark {metres} m", centre, size, yaw);
        (zone.gameManager, zone.Distance) = (run.Manager, metres);
        return zone;
    }

    /// <summary>The tower count reached where the car enters: <paramref name="number"/> towers.</summary>
    public static TriggerTower Tower(RunObjects run, Vector3 centre, Vector3 size, int number, float yaw = 0f)
    {
        var zone = Box<TriggerTower>($"Tower {number}", centre, size, yaw);
        (zone.gameManager, zone.NumberTower) = (run.Manager, number);
        return zone;
    }

    /// <summary>
    /// Where the continuous distance is measured from: once the car enters, its distance from here is the run's
    /// score, ticking on the HUD; with <paramref name="asLevelResult"/> it is also the level's result.
    /// </summary>
    public static AddScoreTrigger DistanceScore(RunObjects run, Vector3 centre, Vector3 size, bool asLevelResult, float yaw = 0f)
    {
        var zone = Box<AddScoreTrigger>("Distance score", centre, size, yaw);
        (zone.textScore, zone.scoreScripts, zone.carSpawner, zone.gameManager, zone.Level3) = (run.Hud.RunScore, run.Score, run.Spawner, run.Manager, asLevelResult);
        zone.audioSource = zone.gameObject.AddComponent<AudioSource>();
        zone.audioSource.playOnAwake = false;
        zone.pointSound = run.PointSound;
        return zone;
    }

    /// <summary>A scene event raised when the car enters, for the level to bind to.</summary>
    public static PlayerZoneEvent Event(string name, Vector3 centre, Vector3 size, float yaw = 0f) => Box<PlayerZoneEvent>(name, centre, size, yaw);

    private static T Box<T>(string name, Vector3 centre, Vector3 size, float yaw)
        where T : Script, new()
    {
        var zone = new GameObject(name);
        zone.transform.SetPositionAndRotation(centre, Quat.Euler(0f, yaw, 0f));
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return zone.AddComponent<T>();
    }
}
