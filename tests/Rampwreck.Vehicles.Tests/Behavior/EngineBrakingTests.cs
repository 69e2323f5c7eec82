using Rampwreck.Vehicles.Tests.Helpers;
using Xunit.Abstractions;

namespace Rampwreck.Vehicles.Tests.Behavior;

/// <summary>With the throttle closed in gear the engine's drag brakes the drive wheels through the gear's ratio.</summary>
public class EngineBrakingTests(ITestOutputHelper output)
{
    private const float EngineRpm = 4000f;
    private const float Seconds = 1f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_closed_throttle_engine_brakes_the_car_through_the_gear(int gear)
    {
        var (braked, car) = Deceleration(gear, dragTorque: null);
        var (undragged, _) = Deceleration(gear, dragTorque: 0f);
        var (neutral, _) = Deceleration(gear, dragTorque: null, inNeutral: true);

        // What the engine's drag at these revolutions takes, through the gear, from the car and its spinning wheels.
        float ratio = MathF.Abs(car.AllGearsRatio[gear + 1]);
        float drag = car.Engine.EngineBrakeTorque * (EngineRpm - car.MinRPM) / (car.MaxRPM - car.MinRPM);
        float radius = car.DriveWheels[0].Radius;
        float wheelInertia = car.Wheels.Sum(wheel => 0.5f * wheel.WheelCollider.mass * radius * radius);
        float expected = drag * ratio / radius / (car.RB.mass + wheelInertia / (radius * radius));
        output.WriteLine($"gear {gear}: engine braking {braked - undragged:0.000} m/s² (expected {expected:0.000}), neutral {neutral:0.000}, no drag {undragged:0.000}");

        Assert.True(car.Engine.EngineBrakeTorque > 0f);
        Assert.Equal(expected, braked - undragged, expected * 0.25f);
        Assert.Equal(neutral, undragged, 0.02f);
    }

    /// <summary>Mean deceleration over a second of coasting with the engine at <see cref="EngineRpm"/> in <paramref name="gear"/>, m/s².</summary>
    private static (float Deceleration, CarController Car) Deceleration(int gear, float? dragTorque, bool inNeutral = false)
    {
        using var scene = new DrivingScene();
        var probe = scene.SpawnCar();
        float wheelRpm = EngineRpm / MathF.Abs(probe.AllGearsRatio[gear + 1]);
        float speed = wheelRpm * 2f * MathF.PI / 60f * probe.DriveWheels[0].Radius;
        Vantor.Object.DestroyImmediate(probe.gameObject);

        var car = scene.SpawnCar(speed, position: new System.Numerics.Vector3(0f, 0f, 20f));
        car.Gearbox.AutomaticGearBox = false;
        if (dragTorque is { } torque)
            car.Engine.EngineBrakeTorque = torque;
        car.CurrentGear = inNeutral ? 0 : gear;
        car.EngineRPM = EngineRpm;
        scene.Run(0.1f);
        float before = scene.ForwardSpeed;
        scene.Run(Seconds);
        return ((before - scene.ForwardSpeed) / Seconds, car);
    }
}
