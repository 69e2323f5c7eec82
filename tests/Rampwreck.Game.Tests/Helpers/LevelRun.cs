using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>
/// A level as a designer wires one: flat asphalt, the start camera, the wallet and score keeper with their labels,
/// the game manager with its result panel and buttons, and a spawner at the origin facing +Z whose cars carry the
/// player's rig. Without cars given it offers the hatchback.
/// </summary>
internal sealed class LevelRun
{
    public static readonly CarBlueprint Hatchback = HatchbackTemplate.Blueprint;

    public LevelRun(params CarBlueprint[] cars)
    {
        DrivingGround.Flat();
        CameraStart = new GameObject("Start camera");
        var hud = new GameObject("Level HUD");
        Money = hud.AddComponent<MoneyGame>();
        Money.moneyText = LevelKit.Label("Money");
        Money.currentMoneyText = LevelKit.Label("Run money");
        Money.currentMoneyTextResult = LevelKit.Label("Run money on the result panel");
        Money.doubleButton = X2Button;
        Score = hud.AddComponent<ScoreGame>();
        Score.scoreText = LevelKit.Label("Score");
        Score.textScore = LevelKit.Label("Run score");
        Manager = hud.AddComponent<GameManager>();
        Spawner = new GameObject("Car spawner").AddComponent<CarSpawner>();
        Spawner.carTemplates = (cars.Length == 0 ? new[] { Hatchback } : cars).Select(PlayerCarTemplate.Of).ToList();
        Spawner.cameraStart = CameraStart;
        Spawner.SpeedLinesGO = SpeedLines;
        Spawner.FXCameraSpeed = CameraSpeedEffect;
        Spawner.gameManager = Manager;
        Manager.Finish = Finish;
        Manager.pauseButton = PauseButton;
        Manager.timeShiftButton = TimeShiftButton;
        Manager.currentResult = LevelKit.Label("Result");
        Manager.RecordResult = LevelKit.Label("Record");
        Manager.moneyGame = Money;
        Manager.x2Button = X2Button;
        Manager.SpeedLinesGO = SpeedLines;
        Manager.cameraStart = CameraStart;
        Manager.WinLevel6 = LevelKit.Label("Win or lose");
        Manager.textSpeed = LevelKit.Label("Speed");
        Manager.carSpawner = Spawner;
        Manager.score = Score;
    }

    public GameObject CameraStart { get; }

    public GameObject Finish { get; } = LevelKit.Panel("Result panel");

    public GameObject X2Button { get; } = LevelKit.Panel("Double money");

    public GameObject PauseButton { get; } = LevelKit.Panel("Pause", active: true);

    public GameObject TimeShiftButton { get; } = LevelKit.Panel("Slow motion", active: true);

    public GameObject SpeedLines { get; } = LevelKit.Panel("Speed lines", active: true);

    public GameObject CameraSpeedEffect { get; } = LevelKit.Panel("Camera speed effect");

    public MoneyGame Money { get; }

    public ScoreGame Score { get; }

    public GameManager Manager { get; }

    public CarSpawner Spawner { get; }

    /// <summary>The spawned car's drivetrain.</summary>
    public CarController Car => Spawner.controller ?? throw new InvalidOperationException("No car has been spawned.");

    /// <summary>How far the spawned car's body has come from the start, m.</summary>
    public float CarTravel => Car.transform.position.Length();

    public static Vector3 Ahead(float metres) => new(0f, 0f, metres);
}
