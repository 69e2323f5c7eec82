using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// Records a level's run from its start to its end: after every frame, the frame's length and what will hold for
/// the next one (the time scale, the car's controls, the commands the player gave). When the run ends, the replay
/// is kept for the result panel's button and saved in the data directory. A runtime a tool drives records nothing here.
/// </summary>
public sealed class RunRecorder : Script
{
    public CarSpawner? carSpawner;
    public GameManager? gameManager;
    public MoneyGame? moneyGame;
    public ScoreGame? score;

    private ReplayRecorder? recorder;
    private CarController? car;
    private CarControllerInput? input;
    private ReplayCommands given;

    protected override void Start()
    {
        if (RunReplays.DrivenByTool)
            return;
        var header = new Replay(
            ReplayKind.Level,
            SceneManager.ActiveScene.name,
            TessalSDK.Prefs.GetInt(GameSaveKeys.SelectedCarIndex, carSpawner.Alive() ? carSpawner!.defaultCarIndex : 0),
            Runtime.Current.Seed,
            Time.fixedDeltaTime,
            StartSpeed: 0f,
            Heading: 0f,
            Cars: 1,
            Result: 0f,
            Replay.NoCrash,
            CrashStrength: 0f,
            []);
        recorder = new ReplayRecorder(header);
        BeginNextFrame();
    }

    protected override void LateUpdate()
    {
        if (recorder is null)
            return;
        // A file holds at most so many frames: a run left going longer (hours on end) keeps its beginning.
        if (gameManager.Alive() && gameManager!.RunEnded || car is not null && !car.Alive() || recorder.FrameCount >= ReplayFileLayout.MaxFrames)
        {
            Finish();
            return;
        }
        recorder.End(Time.unscaledDeltaTime);
        BeginNextFrame();
    }

    protected override void OnDestroy() => Unbind();

    private void BeginNextFrame()
    {
        Bind();
        recorder!.Begin(Time.timeScale, ReplayControls.Of(car.Alive() ? car!.CarControl : null), given);
        given = ReplayCommands.None;
    }

    // The player takes the car's controls a frame or more after the car is spawned, so both are looked for until found.
    private void Bind()
    {
        var spawned = carSpawner.Alive() ? carSpawner!.controller : null;
        if (spawned is not null && spawned.Alive() && !ReferenceEquals(spawned, car))
        {
            Unbind();
            car = spawned;
            recorder!.Watch(spawned);
        }
        if (input is null && car.Alive() && car!.CarControl is CarControllerInput player)
        {
            input = player;
            input.CommandGiven += Note;
        }
    }

    private void Unbind()
    {
        if (input is not null)
            input.CommandGiven -= Note;
        input = null;
    }

    private void Note(DriverCommand command) => given |= ReplayCommandsExtensions.Of(command);

    private void Finish()
    {
        Unbind();
        var earned = (moneyGame.Alive() ? moneyGame!.currentMoney : 0) + (score.Alive() ? score!._score : 0);
        var replay = recorder!.Finish(earned);
        recorder = null;
        RunReplays.Keep(replay);
        if (ReplayStore.OfCurrentRuntime() is not { } store)
            return;
        try
        {
            Debug.Log($"Replay saved: {store.Save(replay, DateTime.UtcNow)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Replay of {replay.Scene} not saved: {error.Message}");
        }
    }
}
