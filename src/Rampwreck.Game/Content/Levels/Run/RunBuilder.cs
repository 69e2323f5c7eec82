using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Builds what runs a level and judges it, the same in every level: the start camera and the car's start, the
/// spawner with the shop's cars, the wallet, the score keeper and the game manager, the speed lines, the HUD, the
/// result panel, the pause menu, slow motion and the device set-up, all wired to one another.
/// </summary>
internal static class RunBuilder
{
    private const float StartCameraFieldOfView = 55f;
    private const float SpeedLineSpeed = 45f;

    private static readonly Vector3 TracksideOffset = new(-18f, 7f, 0f);

    public static RunObjects Build(LevelLook look, RunSetup setup)
    {
        // Before the car is spawned, so that it draws the numbers the run's replay will.
        RunReplays.Reseed();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var startCamera = StartCamera(setup);
        var start = new GameObject("Car start") { tag = GameController.RespawnTag };
        start.transform.SetPositionAndRotation(setup.Start, Quat.Euler(0f, setup.Heading, 0f));
        var (speedEffects, speedLines) = SpeedEffects(setup.Heading);

        var controls = new GameObject("Pause and slow motion");
        var pause = controls.AddComponent<PauseGame>();
        var slowMotion = controls.AddComponent<TimeShift>();
        var device = controls.AddComponent<DeviceType>();
        var hud = LevelHudBuilder.Build(setup.NameKey, setup.TaskKey, look, pause.SetPause, slowMotion.TimeShiftSet);

        var game = new GameObject("Game");
        var money = game.AddComponent<MoneyGame>();
        // A new player's purse is the same in every scene, or the money the menu shows is gone once a level banks a run.
        money.startMoney = MenuScene.StartMoney;
        var score = game.AddComponent<ScoreGame>();
        var manager = game.AddComponent<GameManager>();
        var result = ResultPanelBuilder.Build(setup.Judging, setup.ResultCaptionKey, manager.RestartGame, pause.LoadMenu, () => money.ShowReward(MoneyGame.DoubleReward));
        var spawner = start.AddComponent<CarSpawner>();

        (money.moneyText, money.currentMoneyText, money.currentMoneyTextResult, money.doubleButton) = (hud.Money, hud.RunMoney, result.Money, result.DoubleMoney);
        (score.scoreText, score.textScore) = (hud.Score, hud.RunScore);

        spawner.carTemplates = [.. LevelCars.Templates];
        spawner.spawnPosition = start;
        (spawner.cameraStart, spawner.FXCameraSpeed, spawner.SpeedLinesGO) = (startCamera, speedEffects, speedLines);
        (spawner.textSpeed, spawner.gameManager) = (hud.Speed.gameObject, manager);

        manager.Finish = setup.Judging == RunJudging.Measured ? result.Panel : null;
        (manager.currentResult, manager.RecordResult) = (result.Result, result.Record);
        manager.WinLevel6 = setup.Judging == RunJudging.Challenge ? result.Title : null;
        (manager.pauseButton, manager.timeShiftButton, manager.textSpeed) = (hud.PauseButton, hud.SlowMotionButton, hud.Speed);
        (manager.moneyGame, manager.score, manager.carSpawner, manager.x2Button) = (money, score, spawner, result.DoubleMoney);
        (manager.SpeedLinesGO, manager.cameraStart) = (speedLines, startCamera);

        (pause.PauseUI, pause.HowToPlay, pause.FinishPanel, pause.device) = (PausePanelBuilder.Build(pause), hud.HowToPlay, result.Panel, device);
        slowMotion.TimeShiftImage = hud.SlowMotionMark;
        (device.pauseButton, device.timeShift, device.PCControll, device.mobileControll) = (hud.PauseButton, hud.SlowMotionButton, hud.KeysHint, hud.TouchHint);

        var levelStart = new GameObject("Level start").AddComponent<LevelStart>();
        (levelStart.carSpawner, levelStart.gameManager, levelStart.device) = (spawner, manager, device);
        TracksideBeside(setup);
        var recorder = new GameObject("Run recorder").AddComponent<RunRecorder>();
        (recorder.carSpawner, recorder.gameManager, recorder.moneyGame, recorder.score) = (spawner, manager, money, score);
        var pickupSound = new GameObject("Pickup sound").AddComponent<AudioSource>();
        pickupSound.playOnAwake = false;
        pickupSound.clip = SoundLibrary.Shared.Pickup;
        return new RunObjects(spawner, manager, money, score, startCamera, hud, result, pickupSound, SoundLibrary.Shared.Point, device);
    }

    private static GameObject StartCamera(RunSetup setup)
    {
        // Not the main camera: the chase camera makes its own, and this one shows the course before and after the run.
        var cameraObject = new GameObject("Start camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = StartCameraFieldOfView;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 900f;
        camera.depth = -1f;
        cameraObject.AddComponent<StartCameraStandby>();
        // The view over the course is a replay's first trackside camera.
        cameraObject.AddComponent<TracksideCamera>();
        // The chase camera's listener takes over while it is up and hands back when the car is gone.
        cameraObject.AddComponent<AudioListener>();
        cameraObject.transform.SetPositionAndRotation(setup.CameraPosition, Quat.LookRotation(setup.CameraTarget - setup.CameraPosition));
        return cameraObject;
    }

    /// <summary>
    /// A second place to watch replays from, beside the point the start camera looks at (the course's feature: the gap,
    /// the towers), off to the left of the way and above it.
    /// </summary>
    private static void TracksideBeside(RunSetup setup)
    {
        var place = new GameObject("Trackside camera");
        place.transform.position = setup.CameraTarget + Vector3.Transform(TracksideOffset, Quat.Euler(0f, setup.Heading, 0f));
        place.AddComponent<TracksideCamera>();
    }

    /// <summary>The speed effect, off until a car is spawned, holding the speed lines, which stream back along the course.</summary>
    private static (GameObject Effects, GameObject Lines) SpeedEffects(float heading)
    {
        var effects = new GameObject("Camera speed effect");
        var linesObject = new GameObject("Speed lines");
        linesObject.transform.SetParent(effects.transform, false);
        linesObject.transform.rotation = Quat.Euler(0f, heading + 180f, 0f);
        var lines = linesObject.AddComponent<ParticleSystem>();
        lines.main.simulationSpace = ParticleSystemSimulationSpace.World;
        lines.main.startSpeed = SpeedLineSpeed;
        lines.main.startLifetime = new MinMaxFloat(0.5f, 0.9f);
        lines.shape.shapeType = ParticleSystemShapeType.Box;
        lines.renderer.renderMode = ParticleSystemRenderMode.Stretch;
        linesObject.AddComponent<SpeedLines>();
        effects.SetActive(false);
        return (effects, linesObject);
    }
}
