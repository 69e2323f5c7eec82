using System.Numerics;
using Rampwreck.Game;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>
/// A real runtime with the vehicle settings registered, a ground (flat or inclined) and, on request, the test car
/// driven by a scripted control. Steps fixed frames of 0.02 s.
/// </summary>
internal sealed class DrivingScene : IDisposable
{
    public const float Step = 0.02f;

    public DrivingScene(float slopeDegrees = 0f, GroundType surface = GroundType.Asphalt, bool withGround = true, ulong seed = 1)
    {
        Log = new CapturingLogSink();
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [Log], Seed = seed });
        Runtime.MakeCurrent();
        VehicleContent.Register(Runtime.Resources);
        SlopeDegrees = slopeDegrees;
        if (withGround)
            Ground = DrivingGround.Slope(slopeDegrees, surface);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public float SlopeDegrees { get; }

    public GameObject? Ground { get; }

    public ScriptedCarControl Control { get; } = new();

    public CarController Car { get; private set; } = null!;

    /// <summary>
    /// Spawns car <paramref name="index"/> of the game's cars (the test car unless told) at the origin facing +Z
    /// (uphill on a slope), at rest or rolling at <paramref name="speed"/> m/s.
    /// </summary>
    public CarController SpawnCar(float speed = 0f, Vector3? position = null, int index = 0)
    {
        var at = Vector3.Transform(position ?? Vector3.Zero, DrivingGround.SlopeRotation(SlopeDegrees));
        Car = CarLauncher.Spawn(index, at, DrivingGround.SlopeRotation(SlopeDegrees), speed, Control)
            ?? throw new InvalidOperationException($"Car {index} could not be spawned.");
        return Car;
    }

    public float ForwardSpeed => Vector3.Dot(Car.RB.velocity, Car.transform.forward);

    /// <summary>A main camera riding 8 m behind and 3 m above <paramref name="car"/>, looking at it: what it sees counts as visible.</summary>
    public Vantor.Camera Watch(CarController car)
    {
        var eye = new GameObject("Watching camera") { tag = Vantor.Camera.MainCameraTag };
        eye.transform.SetParent(car.transform, false);
        eye.transform.localPosition = new Vector3(0f, 3f, -8f);
        eye.transform.localRotation = Quat.Euler(20f, 0f, 0f);
        return eye.AddComponent<Vantor.Camera>();
    }

    public void Run(float seconds, Action? afterStep = null) => Runtime.StepFor(seconds, afterStep, Step);

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; returns the time taken.</summary>
    public float RunUntil(Func<bool> done, float limit, Action? afterStep = null)
    {
        float elapsed = 0f;
        while (!done() && elapsed < limit)
        {
            Runtime.Step(Step);
            afterStep?.Invoke();
            elapsed += Step;
        }
        return elapsed;
    }

    public bool StateIsFinite() =>
        Mathf.IsFinite(Car.RB.position) && Mathf.IsFinite(Car.RB.velocity) && Mathf.IsFinite(Car.RB.angularVelocity)
        && float.IsFinite(Car.EngineRPM) && Car.Wheels.All(wheel => float.IsFinite(wheel.RPM));

    public IEnumerable<string> Errors => Log.Entries.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message);

    public void Dispose() => Runtime.Dispose();
}
