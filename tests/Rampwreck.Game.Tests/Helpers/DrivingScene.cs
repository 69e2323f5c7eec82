using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>
/// A real runtime with the vehicle settings registered, asphalt (flat or rising along +Z) and, on request, one of the
/// game's cars facing +Z (uphill on a slope), driven by a scripted control. Steps fixed frames of 0.02 s.
/// </summary>
internal sealed class DrivingScene : IDisposable
{
    public const float Step = 0.02f;

    private readonly Quaternion groundRotation;

    public DrivingScene(float slopeDegrees = 0f)
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        Runtime.MakeCurrent();
        VehicleContent.Register(Runtime.Resources);
        DrivingGround.Slope(slopeDegrees);
        groundRotation = DrivingGround.SlopeRotation(slopeDegrees);
    }

    public Runtime Runtime { get; }

    public ScriptedCarControl Control { get; } = new();

    /// <summary>Car <paramref name="index"/> of the game's cars at <paramref name="position"/> on the ground, at rest or rolling at <paramref name="speed"/> m/s.</summary>
    public CarController SpawnCar(int index = 0, float speed = 0f, Vector3? position = null) =>
        CarLauncher.Spawn(index, Vector3.Transform(position ?? Vector3.Zero, groundRotation), groundRotation, speed, Control)
            ?? throw new InvalidOperationException($"Car {index} could not be spawned.");

    public void Run(float seconds, Action? afterStep = null)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++)
        {
            Runtime.Step(Step);
            afterStep?.Invoke();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; returns the time taken.</summary>
    public float RunUntil(Func<bool> done, float limit)
    {
        float elapsed = 0f;
        while (!done() && elapsed < limit)
        {
            Runtime.Step(Step);
            elapsed += Step;
        }
        return elapsed;
    }

    public void Dispose() => Runtime.Dispose();
}
