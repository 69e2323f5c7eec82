/*
 * Checks single wheels of a spawned car: steering, brake and motor torque, grip and heat from
 * slip, damage and restoring. Some tests call a wheel's setters and read the result at once, with
 * no step in between in which the car's own controls could act; others set the scene's controls
 * and step the simulation, because ramps, slip and temperature develop over time. Wheels 0 and 1
 * are the front pair and 2 and 3 the rear, and on this car the front drives while the rear takes
 * the hand brake.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public class WheelTests
{
    /// <summary>
    /// The wheel's angle is the car's angle times its share, so a share of -0.5 turns it the
    /// opposite way: 20° becomes -10°. A share of zero means it is not a steering wheel.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 0f)]
    [InlineData(1f, 20f, 20f)]
    [InlineData(-0.5f, 20f, -10f)]
    public void Steering_turns_a_wheel_by_its_share(float steerPercent, float angle, float expected)
    {
        using var scene = new DrivingScene();
        var wheel = scene.SpawnCar().Wheels[0];
        wheel.SteerPercent = steerPercent;
        wheel.SetSteerAngle(angle);
        Assert.Equal(expected, wheel.WheelCollider.steerAngle);
        Assert.Equal(steerPercent != 0f, wheel.IsSteeringWheel);
    }

    [Fact]
    public void Brakes_build_up_over_time_and_release_at_once()
    {
        using var scene = new DrivingScene();
        var rear = scene.SpawnCar().Wheels[2];
        rear.BrakeSpeed = 2f;
        rear.MaxBrakeTorque = 1000f;
        scene.Control.HandBrake = true;
        // Stops at the first step with any torque. Each step closes 4% of the gap to the maximum:
        // 0 + 1000 × 0.04 = 40, then 40 + 960 × 0.04 = 78.4.
        scene.RunUntil(() => rear.WheelCollider.brakeTorque > 0f, 1f);
        Assert.Equal(40f, rear.WheelCollider.brakeTorque, 0.01f);
        scene.Run(DrivingScene.Step);
        Assert.Equal(40f + 960f * 0.04f, rear.WheelCollider.brakeTorque, 0.01f);
        scene.Control.HandBrake = false;
        scene.Run(2f * DrivingScene.Step);
        // Had the release eased off at the same 4% a step, about 72 would still remain after two
        // steps; exactly zero shows that it does not ramp.
        Assert.Equal(0f, rear.WheelCollider.brakeTorque);
    }

    [Fact]
    public void Hand_brake_applies_full_torque_only_to_hand_brake_wheels_and_shares_the_brake_field()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        foreach (var wheel in car.Wheels)
            wheel.SetHandBrake(true);
        Assert.Equal([0f, 0f, car.Wheels[2].MaxBrakeTorque, car.Wheels[3].MaxBrakeTorque], car.Wheels.Select(wheel => wheel.CurrentBrakeTorque));
        // The foot brake overwrites the hand brake's full torque instead of adding to it or
        // keeping the larger, so the later call wins.
        car.Wheels[2].SetBrakeTorque(0.5f);
        Assert.Equal(car.Wheels[2].MaxBrakeTorque * 0.5f, car.Wheels[2].CurrentBrakeTorque);
    }

    [Fact]
    public void Motor_torque_reaches_drive_wheels_or_forced_ones_only()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        car.Wheels[0].SetMotorTorque(100f, false);
        car.Wheels[2].SetMotorTorque(100f, false);
        Assert.Equal(100f, car.Wheels[0].WheelCollider.motorTorque);
        Assert.Equal(0f, car.Wheels[2].WheelCollider.motorTorque);
        // The second argument forces torque onto a wheel that is not driven, which ignored the
        // same call without it.
        car.Wheels[2].SetMotorTorque(50f, true);
        Assert.Equal(50f, car.Wheels[2].WheelCollider.motorTorque);
    }

    [Fact]
    public void Resting_wheels_take_the_surface_stiffness_with_full_side_grip_and_sit_mid_travel()
    {
        using var scene = new DrivingScene(surface: GroundType.Sand);
        var car = scene.SpawnCar();
        scene.Run(1f);
        // A resting wheel has no slip to reduce its side grip, so the sideways stiffness equals
        // the sand's 0.4 unscaled.
        Assert.All(car.Wheels, wheel =>
        {
            Assert.Equal(0.4f, wheel.GroundStiffness);
            Assert.Equal(0.4f, wheel.WheelCollider.sidewaysFriction.stiffness, 1e-5f);
            Assert.InRange(wheel.SuspensionPos, 0.3f, 0.7f);
            Assert.Equal(0f, wheel.WheelTemperature);
            Assert.True(wheel.IsGrounded);
        });
    }

    [Fact]
    public void Spinning_wheels_lose_side_grip_and_heat_up_while_airborne_wheels_cool()
    {
        using var scene = new DrivingScene(surface: GroundType.Sand);
        var car = scene.SpawnCar();
        scene.Run(0.5f);
        scene.Control.Acceleration = 1f;
        // With TCS at zero, full throttle on sand can spin the front wheel past a normalized slip
        // of 1, where side grip starts to fall.
        car.Steer.TCS = 0f;
        var front = car.Wheels[0];
        float lowestSideFactor = 1f;
        scene.Run(1f, () => lowestSideFactor = MathF.Min(lowestSideFactor, front.WheelCollider.sidewaysFriction.stiffness / front.GroundStiffness));
        Assert.True(front.ForwardSlipNormalized > 1f);
        // Side grip is whole up to a slip of 1 and falls to 0.3 at a slip of 2 and beyond; a slip
        // of 1.5 gives 0.3 + 0.7 × 0.5 = 0.65. Dividing by GroundStiffness takes the sand out of
        // the comparison.
        float expected = 0.3f + 0.7f * Math.Clamp(2f - front.ForwardSlipNormalized, 0f, 1f);
        Assert.Equal(expected, front.WheelCollider.sidewaysFriction.stiffness / front.GroundStiffness, 1e-4f);
        Assert.True(lowestSideFactor < 1f);
        Assert.True(front.WheelTemperature > 0f);

        // Without gravity the lifted car stays up for the whole second, in which the wheel cools
        // by 0.1 but not below zero.
        car.RB.useGravity = false;
        car.transform.position += new Vector3(0f, 5f, 0f);
        float hot = front.WheelTemperature;
        scene.Run(1f);
        Assert.False(front.IsGrounded);
        Assert.Equal(0f, front.SlipNormalized);
        Assert.Equal(MathF.Max(hot - 0.1f, 0f), front.WheelTemperature, 0.01f);
    }

    [Fact]
    public void A_wheel_bends_when_hit_falls_off_when_it_dies_and_is_whole_again_after_restore()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(0.5f);
        var wheel = car.Wheels[0];
        var view = wheel.WheelView!;
        // The parent and local pose are noted before the damage, because the dying wheel's view is
        // detached and given its own Rigidbody.
        var parent = view.parent;
        var localPosition = view.localPosition;
        var child = wheel.ViewChilds.Single();
        var initialChildRotation = child.localRotation;

        wheel.SetDamage(20f);
        wheel.SetDamage(20f);
        Assert.Equal(2f, Quat.Angle(initialChildRotation, child.localRotation), 0.05f);

        wheel.SetDamage(100f);
        Assert.True(wheel.IsDead);
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.WheelCollider.enabled);
        Assert.Null(view.parent);
        Assert.NotNull(view.GetComponent<Vantor.Physics.Rigidbody>());
        scene.Run(1f);

        wheel.RestoreObject();
        scene.Run(DrivingScene.Step);
        Assert.Same(parent, view.parent);
        Assert.Equal(localPosition, view.localPosition);
        Assert.Equal(initialChildRotation, child.localRotation);
        Assert.Null(view.GetComponent<Vantor.Physics.Rigidbody>());
        Assert.True(wheel.enabled && wheel.WheelCollider.enabled);
        scene.Run(1f);
        Assert.True(wheel.IsGrounded);
    }

    [Fact]
    public void A_wheel_without_a_vehicle_above_it_is_reported_and_removed()
    {
        using var scene = new DrivingScene();
        var stray = new GameObject("stray wheel");
        // Kept inactive while it is put together, so the wheel starts up only once its
        // WheelCollider is there.
        stray.SetActive(false);
        stray.AddComponent<Vantor.Physics.WheelCollider>();
        var wheel = stray.AddComponent<Wheel>();
        stray.SetActive(true);
        scene.Run(DrivingScene.Step);
        Assert.True(scene.Log.Contains(LogType.Error, "[Wheel] Parents without CarController"));
        Assert.True(wheel.IsDestroyed);
    }

    [Fact]
    public void After_a_vehicle_reset_the_slip_is_forgotten()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(15f);
        scene.Control.HandBrake = true;
        scene.Run(0.5f);
        // Makes sure there is slip to forget. No step runs after the reset, so the zeros below
        // come from the reset itself and not from the wheels rolling freely again.
        Assert.True(car.Wheels[2].SlipNormalized > 0f);
        car.ResetVehicle();
        Assert.All(car.Wheels, wheel => Assert.Equal(0f, wheel.SlipNormalized));
    }
}
