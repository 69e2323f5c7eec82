using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>A real runtime with the vehicle settings registered, flat asphalt and, on request, the test car at the origin facing +Z.</summary>
internal sealed class DrivingScene : IDisposable
{
    public DrivingScene()
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        Runtime.MakeCurrent();
        VehicleContent.Register(Runtime.Resources);
        DrivingGround.Flat();
    }

    public Runtime Runtime { get; }

    public CarController SpawnCar() =>
        CarLauncher.Spawn(0, Vector3.Zero, Quaternion.Identity) ?? throw new InvalidOperationException("The test car could not be spawned.");

    public void Dispose() => Runtime.Dispose();
}
