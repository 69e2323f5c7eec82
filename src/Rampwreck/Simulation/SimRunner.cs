using System.Numerics;
using System.Text.Json;
using Rampwreck.Game;
using Rampwreck.Vehicles;
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>
/// Drives cars through a scripted run in a headless runtime with the real physics: one frame per fixed step,
/// the script's controls fed through each car's control source before every step. Playing as a phone, the car has a
/// player instead, driven through its touch controls by the script's fingers and tilt on the headless screen. Playing
/// a replay back, the frames are the recorded ones instead (their lengths, time scales, controls and commands).
/// </summary>
public sealed class SimRunner
{
    private const string ListenerName = "Sim listener";

    private readonly SimOptions options;
    private readonly ReplayRecorder? recorder;
    private readonly List<(CarController car, ScriptedCarControl? control)> cars = new();
    private Runtime? runtime;
    private TextWriter? telemetry;
    private IProgress<long>? progress;
    private IAudioOutput? audio;
    private ScriptedScreen? screen;
    private SimAutopilot? autopilot;
    private SimTrailers? trailers;
    private SimOnFoot? onFoot;
    private float step;
    private int nextAction;
    private float maxSpeed;
    private float maxBodySlip;
    private float distance;
    private bool nan;
    private int particlesPeak;
    private Vector3 lastPosition;
    private SimCarState? final;

    /// <param name="recorder">Told every frame the run plays, to make its replay.</param>
    public SimRunner(SimOptions options, ReplayRecorder? recorder = null)
    {
        this.options = options;
        this.recorder = recorder;
    }

    /// <summary>The physics steps a run of <paramref name="seconds"/> takes at <paramref name="step"/> seconds each.</summary>
    public static int StepsFor(float seconds, float step) => (int)MathF.Ceiling(seconds / step - 1e-4f);

    /// <summary>The frames the run plays; <see cref="RunFrame"/> has run <see cref="FramesRun"/> of them.</summary>
    public int Frames { get; private set; }

    public int FramesRun { get; private set; }

    /// <summary>The run's first car, which the summary is about; null before <see cref="Begin"/>.</summary>
    public CarController? FirstCar { get; private set; }

    /// <summary>Runs in <paramref name="runtime"/>, which the caller made with the run's seed.</summary>
    /// <param name="progress">Told the number of steps done after each step.</param>
    /// <param name="audio">Given the mixer's sound of each step, as a device would be.</param>
    /// <exception cref="ArgumentException">The scene or the car does not exist, or the autopilot finds no path to drive along.</exception>
    public SimSummary Run(Runtime runtime, TextWriter? telemetry, IProgress<long>? progress = null, IAudioOutput? audio = null)
    {
        Begin(runtime, telemetry, progress, audio);
        while (FramesRun < Frames)
            RunFrame();
        return Summary();
    }

    /// <summary>Builds the scene and its cars in <paramref name="runtime"/>, ready for the first <see cref="RunFrame"/>; the parameters are <see cref="Run"/>'s.</summary>
    /// <exception cref="ArgumentException">The scene or the car does not exist, or the autopilot finds no path to drive along.</exception>
    public void Begin(Runtime runtime, TextWriter? telemetry = null, IProgress<long>? progress = null, IAudioOutput? audio = null)
    {
        (this.runtime, this.telemetry, this.progress, this.audio) = (runtime, telemetry, progress, audio);
        // The run's controls come from here, so a level records none of its own.
        RunReplays.MarkDrivenByTool();
        // A level spawns the car the player selected.
        if (runtime.Scenes.IsRegistered(options.Scene))
            TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, options.Car, important: true);
        screen = options.Mobile ? UseScreen(runtime) : null;
        var scene = SimScene.Build(runtime, options.Scene);
        SpawnCars(scene);
        var first = cars[0].car;
        FirstCar = first;
        AddListener(first);
        BindPlayer(first);
        if (Camera.main is null)
            Watch(first);
        autopilot = options.Autopilot ? SimAutopilot.Engage(options.Scene, [.. cars.Select(entry => entry.car)]) : null;
        trailers = options.Trailer ? SimTrailers.Place(cars.Select(entry => entry.car)) : null;
        onFoot = options.OnFoot ? SimOnFoot.Start(runtime, first) : null;

        recorder?.Watch(first);
        step = runtime.Clock.fixedDeltaTime;
        Frames = options.Playback?.Frames.Count ?? StepsFor(options.Seconds, step);
        lastPosition = first.transform.position;
        final = FinalState(first);
    }

    /// <summary>Plays the next frame: its controls and commands, then the runtime's step, then the measurements.</summary>
    public void RunFrame()
    {
        var runtime = this.runtime!;
        var first = FirstCar!;
        var i = FramesRun++;
        var time = i * step;
        var frame = options.Playback is { } playback ? playback.Frames[i] : ScriptedFrame(time, step, ref nextAction);
        runtime.Clock.timeScale = frame.TimeScale;
        Apply(frame);
        onFoot?.Walk(options.Script, time);
        recorder?.Begin(frame.TimeScale, frame.Controls, frame.Commands);
        screen?.Apply(time, new Vector2(Screen.width, Screen.height));
        runtime.Step(frame.Delta);
        recorder?.End(frame.Delta);
        particlesPeak = Math.Max(particlesPeak, runtime.Rendering.Frame.ParticleInstances.Count);
        audio?.Feed(runtime.Audio, step);
        autopilot?.AfterStep();
        trailers?.AfterStep();

        // A level removes the car when its run ends; the run goes on, so the end of the level plays out.
        if (!first.Alive())
            return;
        nan |= cars.Exists(entry => entry.car.Alive() && !IsFinite(entry.car.RB));
        var position = first.transform.position;
        var speed = first.RB.velocity.Length();
        if (float.IsFinite(speed))
            maxSpeed = MathF.Max(maxSpeed, speed);
        var bodySlip = CarAttitude.BodySlip(first);
        if (float.IsFinite(bodySlip))
            maxBodySlip = MathF.Max(maxBodySlip, bodySlip);
        var travelled = new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length();
        if (float.IsFinite(travelled))
            distance += travelled;
        lastPosition = position;
        final = FinalState(first);
        telemetry?.WriteLine(JsonSerializer.Serialize(Sample(first, time + step)));
        progress?.Report(i + 1);
    }

    /// <summary>The run's summary line, over the frames run so far.</summary>
    public SimSummary Summary()
    {
        var runtime = this.runtime!;
        var first = FirstCar!;
        var damage = first.GetComponent<VehicleDamageController>() is { } controller ? SimDamage.Of(controller) : null;
        var effects = SimEffects.Of(cars.Select(entry => entry.car), runtime.Rendering.Frame, particlesPeak);
        return new SimSummary(options.Scene, options.Car, FramesRun * step, FramesRun, final!, maxSpeed, maxBodySlip, distance, nan, damage, effects, SavedData(runtime), autopilot?.Summary(),
            onFoot?.OnFoot ?? false, first.Alive() && first.ConnectedTrailer is not null);
    }

    /// <summary>
    /// Hears the run from the first car's driver's place, on a child of its own so that nothing that moves the car's
    /// listener takes this one. Enabled before the scene binds its player, so the listener of a player or a camera hears instead;
    /// a level's car comes with its player, whose ears are already in place.
    /// </summary>
    private static void AddListener(CarController car)
    {
        if (car.IsPlayerVehicle)
            return;
        var ears = new GameObject(ListenerName);
        ears.transform.SetParent(car.transform, false);
        ears.transform.localPosition = car.FirstPersonCameraPos?.localPosition ?? Vector3.Zero;
        ears.AddComponent<AudioListener>();
    }

    /// <summary>
    /// A camera riding behind the first car, as the chase camera would, for a scene that brings none: the effects show
    /// only what someone sees, so a run with no camera would make no smoke or sparks at all.
    /// </summary>
    private static void Watch(CarController car)
    {
        var eye = new GameObject("Sim camera") { tag = Camera.MainCameraTag };
        eye.transform.SetParent(car.transform, false);
        eye.transform.localPosition = new Vector3(0f, 2.5f, -7f);
        eye.transform.localRotation = Quat.Euler(12f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.farClipPlane = 900f;
    }

    private void SpawnCars(SimScene scene)
    {
        if (scene.PlayerCar is { } playerCar)
        {
            // On a phone the level's car keeps the player it came with, whose touch controls drive it.
            var driver = options.Mobile ? null : new ScriptedCarControl();
            if (driver is not null)
                playerCar.CarControl = driver;
            cars.Add((playerCar, driver));
            return;
        }
        var facing = scene.StartRotation * Quat.Euler(0f, options.Heading, 0f);
        for (var i = 0; i < options.Cars; i++)
        {
            var position = scene.StartPosition + Vector3.Transform(SimCarLayout.Offset(i, options.Cars), scene.StartRotation);
            var control = options.Mobile ? null : new ScriptedCarControl();
            var car = CarLauncher.Spawn(options.Car, position, facing, options.StartSpeed, control)
                ?? throw new ArgumentException($"Car {options.Car} does not exist; there are {B.GameSettings.AvailableVehicles.Count} cars (0 to {B.GameSettings.AvailableVehicles.Count - 1}).");
            // A scripted repair is instant, so the summary shows the repaired car however soon the run ends.
            if (car.GetComponent<VehicleDamageController>() is { } damage)
                damage.SmoothMeshRestore = false;
            cars.Add((car, control));
        }
    }

    /// <summary>
    /// The script's frame at <paramref name="time"/>: its controls, and the resets and repairs due by then. Getting in
    /// and out is no car's command: the player on foot does it at once.
    /// </summary>
    private ReplayFrame ScriptedFrame(float time, float step, ref int next)
    {
        var actions = options.Script.Actions;
        var commands = ReplayCommands.None;
        for (; next < actions.Count && actions[next].Time <= time; next++)
        {
            if (actions[next].Kind is ScriptActionKind.Enter or ScriptActionKind.Exit)
                onFoot?.Run(actions[next].Kind);
            else
                commands |= actions[next].Kind == ScriptActionKind.Reset ? ReplayCommands.Reset : ReplayCommands.Restore;
        }
        // On foot, the car is driven only while the player sits in it.
        var controls = onFoot is null || onFoot.Driving ? options.Script.ControlsAt(time) : ControlFrame.Released;
        return new ReplayFrame(
            step,
            Time.timeScale,
            new ReplayControls(controls.Throttle, controls.Brake, controls.Steer, controls.Pitch, controls.HandBrake, controls.Boost),
            commands);
    }

    /// <summary>Plays as a phone: scripted devices that the script's fingers and tilt work, and the chosen touch scheme stored for the player to start with.</summary>
    private ScriptedScreen UseScreen(Runtime runtime)
    {
        var devices = new ScriptedInputSource();
        runtime.Input.Source = devices;
        PlayerPrefs.SetInt(MobileUI.ControlsIndexKey, options.TouchScheme);
        return new ScriptedScreen(options.Script, devices);
    }

    /// <summary>
    /// Binds the scene's player to the run's first car: on a phone to drive it, otherwise to follow it while the script
    /// drives. A scene whose controller spawned a car of its own for the player as it started loses that car, so the
    /// two do not stand in each other on the start point; a level's car comes with its player. On a phone without a
    /// player, one is made from the mobile template, with an event system to route the fingers to its controls.
    /// </summary>
    private void BindPlayer(CarController car)
    {
        if (car.IsPlayerVehicle)
            return;
        var player = PlayerController.Instance;
        if (options.Mobile)
        {
            if (EventSystem.current is null)
                new GameObject("EventSystem").AddComponent<EventSystem>();
            player ??= PlayerController.GetOrCreatePlayerController();
        }
        if (player is null)
            return;
        var own = player.Vehicle;
        player.Initialize(car);
        if (own.Alive() && own != car)
            Vantor.Object.DestroyImmediate(own.gameObject);
    }

    private void Apply(ReplayFrame frame)
    {
        foreach (var (car, control) in cars)
        {
            if (!car.Alive())
                continue;
            frame.Commands.GiveTo(car);
            if (control is not null)
                frame.Controls.ApplyTo(control);
        }
    }

    /// <summary>The SDK's saved-data container as the run left it, when the scene saved anything.</summary>
    private static JsonElement? SavedData(Runtime runtime)
    {
        var stored = runtime.Prefs.GetString(VantorEnginePrefs.defaultContainerKey, string.Empty);
        return stored.Length == 0 ? null : JsonDocument.Parse(stored).RootElement.Clone();
    }

    private static bool IsFinite(Vantor.Physics.Rigidbody body) =>
        Mathf.IsFinite(body.position) && Mathf.IsFinite(body.velocity) && Mathf.IsFinite(body.angularVelocity);

    private static SimCarState FinalState(CarController car)
    {
        var body = car.RB;
        return new SimCarState(
            ToArray(body.position),
            ToArray(body.velocity),
            body.velocity.Length(),
            car.CurrentGear,
            car.EngineRPM,
            Vector3.Dot(car.transform.up, Vector3.UnitY),
            car.Wheels.Count(wheel => wheel.IsGrounded));
    }

    private static TelemetrySample Sample(CarController car, float time)
    {
        var body = car.RB;
        var wheels = car.Wheels
            .Select(wheel => new TelemetryWheel(wheel.IsGrounded, wheel.CurrentForwardSlip, wheel.CurrentSidewaysSlip, wheel.SuspensionPos, wheel.RPM))
            .ToArray();
        return new TelemetrySample(
            time,
            ToArray(body.position),
            ToArray(body.velocity),
            body.velocity.Length(),
            body.angularVelocity.Y,
            CarAttitude.Heading(car),
            CarAttitude.BodySlip(car),
            car.CurrentGear,
            car.EngineRPM,
            car.CurrentSteerAngle,
            car.CurrentAcceleration,
            car.CurrentBrake,
            car.ABSIsActive,
            wheels);
    }

    private static float[] ToArray(Vector3 value) => [value.X, value.Y, value.Z];
}
