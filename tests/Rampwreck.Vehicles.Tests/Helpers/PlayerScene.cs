using System.Numerics;
using Rampwreck.Game;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>
/// A real runtime on flat asphalt with scripted devices, a scene controller and the desktop player template bound to
/// the first car. Frames are 1/60 s; the controller binds the player on the first frame.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public PlayerScene(int cars = 1, bool mobile = false, Action? beforeStart = null)
    {
        Log = new CapturingLogSink();
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [Log] });
        Runtime.MakeCurrent();
        Runtime.Input.Source = Devices;
        Runtime.Input.MobileMode = mobile;
        VehicleContent.Register(Runtime.Resources);
        DrivingGround.Flat();
        for (var i = 0; i < cars; i++)
            Cars.Add(CarLauncher.Spawn(0, new Vector3(i * 6f, 0f, 0f), Quaternion.Identity)!);
        Controller = new GameObject("Game controller").AddComponent<GameController>();
        beforeStart?.Invoke();
        Step();
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public ScriptedInputSource Devices { get; } = new();

    public List<CarController> Cars { get; } = [];

    public GameController Controller { get; }

    public PlayerController Player => PlayerController.Instance ?? throw new InvalidOperationException("No player root.");

    public CarControllerInput Input => Player.GetComponentInChildren<CarControllerInput>(includeInactive: true)!;

    public CameraController Camera => Player.GetComponentInChildren<CameraController>(includeInactive: true)!;

    public CarStateUI Hud => Player.GetComponentInChildren<CarStateUI>(includeInactive: true)!;

    public CarController Car => Controller.PlayerCar1!;

    /// <summary>What the mixer gave out frame by frame, as a device would have played it.</summary>
    public CapturingAudioOutput Sound { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            Sound.Feed(Runtime.Audio, Frame);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass.</summary>
    public void RunUntil(Func<bool> done, float limit)
    {
        for (float elapsed = 0f; !done() && elapsed < limit; elapsed += Frame)
            Step();
    }

    /// <summary>Holds <paramref name="key"/> for one frame and lets it go the next.</summary>
    public void Tap(KeyCode key)
    {
        Devices.Press(key);
        Step();
        Devices.Release(key);
        Step();
    }

    public IEnumerable<string> Errors => Log.Entries.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message);

    public void Dispose() => Runtime.Dispose();
}
