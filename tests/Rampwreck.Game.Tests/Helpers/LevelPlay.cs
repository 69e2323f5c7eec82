using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>
/// One of the game's level scenes, loaded in a booted headless game with its own data directory and driven through
/// the keyboard as a player drives it: the level's own spawner puts the car at the start.
/// </summary>
internal sealed class LevelPlay : IDisposable
{
    private readonly bool ownsRig;

    private LevelPlay(GameRig rig, bool ownsRig)
    {
        Rig = rig;
        this.ownsRig = ownsRig;
        Spawner = Single<CarSpawner>();
        Manager = Single<GameManager>();
        Money = Single<MoneyGame>();
        Score = Single<ScoreGame>();
    }

    public GameRig Rig { get; }

    public CarSpawner Spawner { get; }

    public GameManager Manager { get; }

    public MoneyGame Money { get; }

    public ScoreGame Score { get; }

    public CarController Car => Spawner.controller ?? throw new InvalidOperationException("The level spawned no car.");

    public PauseGame Pause => Single<PauseGame>();

    /// <summary>The result panel, which every level shows when its run is over.</summary>
    public GameObject ResultPanel => Pause.FinishPanel ?? throw new InvalidOperationException("The pause menu knows no result panel.");

    /// <summary>Starts a game of its own straight in <paramref name="scene"/>.</summary>
    /// <param name="mobile">Plays as a phone (the engine's mobile mode): the car's player has the touch controls.</param>
    /// <param name="storage">Wraps the game's store, to watch what it writes.</param>
    public static LevelPlay Open(string scene, bool mobile = false, Func<IKeyValueStorage, IKeyValueStorage>? storage = null)
    {
        var rig = GameRig.Start(storage: storage);
        rig.Runtime.Input.MobileMode = mobile;
        rig.Runtime.Scenes.LoadSceneNow(scene);
        rig.Run(2);
        return new LevelPlay(rig, ownsRig: true);
    }

    /// <summary>The level <paramref name="rig"/>'s game has gone into (from the menu), its car spawned; the rig stays the caller's.</summary>
    public static LevelPlay Entered(GameRig rig) => new(rig, ownsRig: false);

    public void HoldThrottle() => Rig.Input.Press(KeyCode.W);

    public void ReleaseThrottle() => Rig.Input.Release(KeyCode.W);

    /// <summary>Steps until the result panel is up, for at most <paramref name="seconds"/> of real time.</summary>
    public void PlayUntilTheResultShows(float seconds) =>
        Rig.Runtime.StepUntil("the result panel shows", () => ResultPanel.activeInHierarchy, seconds,
            () => Spawner.controller.Alive() ? $"car at {Spawner.controller.transform.position}, {Spawner.controller.CurrentSpeed:0.0} m/s" : "no car");

    public void Dispose()
    {
        if (ownsRig)
            Rig.Dispose();
    }

    private static T Single<T>()
        where T : Component =>
        Vantor.Object.FindObjectsOfType<T>(includeInactive: true) is [var only] ? only : throw new InvalidOperationException($"The level should hold one {typeof(T).Name}.");
}
