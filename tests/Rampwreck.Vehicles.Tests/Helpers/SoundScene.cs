using System.Numerics;
using Rampwreck.Game;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>
/// A real runtime with the test car and its sound, a ground, and a camera with the listener riding 6 m behind the car
/// (so the car is seen, as impacts need, and heard at full level). Steps fixed frames of 0.02 s and keeps the mixer's
/// output of each, so a test reads what a player would have heard at each moment.
/// </summary>
internal sealed class SoundScene : IDisposable
{
    public const float Step = 0.02f;

    private readonly CapturingAudioOutput output = new();

    public SoundScene(GroundType surface = GroundType.Asphalt, bool withGround = true)
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        Runtime.MakeCurrent();
        VehicleContent.Register(Runtime.Resources);
        if (withGround)
            DrivingGround.Flat(surface);
    }

    public Runtime Runtime { get; }

    public ScriptedCarControl Control { get; } = new();

    public CarController Car { get; private set; } = null!;

    public CarSFX Sound => (CarSFX)Car.VehicleSFX!;

    /// <summary>Every stereo sample mixed so far; sample frame n was heard at n / 44100 s of game time.</summary>
    public IReadOnlyList<float> Output => output.Stereo;

    /// <summary>Seconds of game time run so far.</summary>
    public float Time { get; private set; }

    /// <summary>
    /// Builds the test car with its engine played by the synthesiser or, when not <paramref name="synthesised"/>, by
    /// the car sound's loops, with or without a turbo, engine running, at <paramref name="position"/> and rolling
    /// forward at <paramref name="speed"/>.
    /// </summary>
    public CarController SpawnCar(Vector3 position = default, Quaternion? rotation = null, float speed = 0f, bool synthesised = true, bool turbo = false)
    {
        var test = HatchbackTemplate.Blueprint;
        var blueprint = test with
        {
            Sound = CarSoundBlueprint.Default with { Synthesised = synthesised },
            Engine = () =>
            {
                var engine = test.Engine();
                engine.EnableTurbo = turbo;
                return engine;
            },
        };
        var facing = rotation ?? Quaternion.Identity;
        var built = Vantor.Object.Instantiate(CarTemplateBuilder.TemplateOf(blueprint), position, facing);
        Car = built.GetComponent<CarController>()!;
        Car.CarControl = Control;
        Car.EngineIsOn = true;
        Car.EngineRPM = Car.MinRPM;
        if (speed > 0f)
        {
            Car.RB.velocity = Vector3.Transform(Vector3.UnitZ, facing) * speed;
            foreach (var wheel in Car.Wheels)
                wheel.WheelCollider.SetRollingSpeed(speed);
        }
        AddCamera(built.transform);
        return Car;
    }

    /// <summary>Silences a whole mix group, so that a test hears only what it listens to.</summary>
    public void Mute(AudioGroup group) => Runtime.Audio.SetGroupVolume(group, 0f);

    public void Run(float seconds, Action? afterStep = null)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            Runtime.Step(Step);
            output.Feed(Runtime.Audio, Step);
            Time += Step;
            afterStep?.Invoke();
        }
    }

    public float ToneAmplitude(float from, float to, float hz) => MixSignal.ToneAmplitude(Output, from, to, hz);

    /// <summary>
    /// A pure tone of peak <paramref name="level"/> that stands in for a clip, so a test can tell by frequency which
    /// clip it hears. Tones that sound together should keep their sum below the mixer's soft clipping (0.8).
    /// </summary>
    public static AudioClip Tone(float hz, float seconds = 1f, float level = 1f)
    {
        var tone = ClipSynth.Sine($"tone {hz}", hz, seconds);
        var samples = new float[tone.samples];
        tone.GetData(samples, 0);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= level;
        return AudioClip.Create(tone.name, tone.samples, 1, tone.frequency, samples);
    }

    public void Dispose() => Runtime.Dispose();

    private static void AddCamera(Transform car)
    {
        var rig = new GameObject("Test camera") { tag = Vantor.Camera.MainCameraTag };
        rig.transform.SetParent(car, false);
        rig.transform.localPosition = new Vector3(0f, 2f, -6f);
        rig.transform.localRotation = Quat.Euler(10f, 0f, 0f);
        var camera = rig.AddComponent<Vantor.Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 500f;
        rig.AddComponent<AudioListener>();
    }
}
