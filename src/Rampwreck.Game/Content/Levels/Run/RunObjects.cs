namespace Rampwreck.Game;

/// <summary>The parts of a level that run and judge it, for the course's triggers to be wired to.</summary>
public sealed record RunObjects(
    CarSpawner Spawner,
    GameManager Manager,
    MoneyGame Money,
    ScoreGame Score,
    GameObject StartCamera,
    LevelHud Hud,
    ResultPanel Result,
    AudioSource PickupSound,
    AudioClip PointSound,
    DeviceType Device);
