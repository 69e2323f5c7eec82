using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Sends the first available car from the crash-test start toward the wall, already at its test speed.</summary>
public sealed class CrashTestLaunch : Script
{
    /// <summary>m/s.</summary>
    public float Speed = 20f;

    public CarController? Car { get; private set; }

    protected override void Awake() => Car = CarLauncher.Spawn(0, transform.position, transform.rotation, Speed);
}
