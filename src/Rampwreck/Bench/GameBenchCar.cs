using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Bench;

/// <summary>One of the game's own cars, with all its parts and scripts, held at a steady speed on a fixed steer so it drives in circles.</summary>
internal sealed class GameBenchCar : IBenchCar
{
    /// <summary>Of full lock: a circle of about 40 m at the cruise speed.</summary>
    private const float Steer = 0.3f;

    /// <summary>Throttle per m/s below the cruise speed.</summary>
    private const float ThrottlePerSpeedError = 0.5f;

    private readonly CarController car;
    private readonly ScriptedCarControl control = new() { Horizontal = Steer };

    public GameBenchCar(int vehicle, Vector3 groundPoint, Quaternion rotation)
    {
        car = CarLauncher.Spawn(vehicle, groundPoint, rotation, PhysicsBench.CruiseSpeed, control)
            ?? throw new ArgumentException($"The game has no car {vehicle}.");
    }

    public void Drive()
    {
        float speed = Vector3.Dot(car.RB.velocity, car.transform.forward);
        control.Acceleration = Math.Clamp((PhysicsBench.CruiseSpeed - speed) * ThrottlePerSpeedError, 0f, 1f);
    }

    public bool IsFinite() => !car.Alive() || BodyState.IsFinite(car.RB);
}
