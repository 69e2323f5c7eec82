/*
 * Drives a car through scripted pedals and steering and checks its gearbox, engine, brakes and
 * start-up from the outside. Each test owns a DrivingScene, spawns a car from it, writes the
 * inputs to scene.Control and then advances the simulation. A run of a single DrivingScene.Step
 * pins what must happen in the same step, while longer runs check where the car ends up. Callbacks
 * passed to Run watch values that could come and go between two assertions.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public class CarControllerTests
{
    [Fact]
    public void Throttle_in_neutral_selects_first_gear_in_the_same_step()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var gears = new List<int>();
        // Subscribed before the settling run, so a gear change while the car stands would be
        // listed too. The final [1] therefore proves a single change, straight into first.
        car.OnChangeGearAction += gears.Add;
        scene.Run(0.2f);
        scene.Control.Acceleration = 1f;
        scene.Run(DrivingScene.Step);
        Assert.Equal(1, car.CurrentGear);
        Assert.Equal([1], gears);
    }

    [Fact]
    public void The_brake_pedal_at_rest_selects_reverse_and_then_drives_backwards()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Run(0.2f);
        scene.Control.BrakeReverse = 1f;
        scene.Run(DrivingScene.Step);
        Assert.Equal(-1, car.CurrentGear);
        scene.Run(2f);
        // In reverse the pedals swap roles: the brake pedal arrives as full acceleration and
        // leaves the brake at zero.
        Assert.Equal(1f, car.CurrentAcceleration);
        Assert.Equal(0f, car.CurrentBrake);
        Assert.True(scene.ForwardSpeed < -2f);
        Assert.Equal(-1, car.VehicleDirection);
    }

    [Fact]
    public void A_car_without_reverse_gear_gets_no_drive_torque_in_reverse()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        car.Gearbox.HasRGear = false;
        scene.Control.BrakeReverse = 1f;
        scene.Run(2f);
        // The gear number still goes to -1; what the missing gear takes away is the torque, so the
        // car stays put with the pedal down.
        Assert.Equal(-1, car.CurrentGear);
        Assert.All(car.DriveWheels, wheel => Assert.Equal(0f, wheel.WheelCollider.motorTorque));
        Assert.InRange(car.CurrentSpeed, 0f, 0.05f);
    }

    [Fact]
    public void Up_shifts_pause_the_drive_for_the_change_time()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Control.Acceleration = 1f;
        scene.Runtime.StepUntil("full throttle shifts up into second gear", () => car.CurrentGear == 2, 10f, () => $"gear {car.CurrentGear} at {car.CurrentSpeed:0.0} km/h", DrivingScene.Step);
        Assert.True(car.InChangeGear);
        // This step is already part of the pause, which is why its length is added back to the
        // measured time below.
        scene.Run(DrivingScene.Step);
        Assert.All(car.DriveWheels, wheel => Assert.Equal(0f, wheel.WheelCollider.motorTorque));
        float pause = scene.RunUntil(() => !car.InChangeGear, 1f);
        // The lower bound forgives only rounding, while the upper one allows two steps because the
        // end of the change is noticed only at a step boundary.
        Assert.InRange(pause + DrivingScene.Step, car.Gearbox.ChangeUpGearTime - 0.001f, car.Gearbox.ChangeUpGearTime + 2f * DrivingScene.Step);
        scene.Run(DrivingScene.Step * 2);
        Assert.All(car.DriveWheels, wheel => Assert.True(wheel.WheelCollider.motorTorque > 0f));
    }

    [Fact]
    public void First_gear_drops_to_neutral_only_when_revolutions_reach_idle()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Control.Acceleration = 1f;
        scene.Run(1f);
        Assert.Equal(1, car.CurrentGear);
        scene.Control.Acceleration = 0f;
        scene.Run(0.5f);
        Assert.Equal(1, car.CurrentGear);
        scene.Control.BrakeReverse = 1f;
        scene.Runtime.StepUntil("braking leaves first gear", () => car.CurrentGear != 1, 10f, () => $"{car.EngineRPM:0} rpm at {car.CurrentSpeed:0.0} km/h", DrivingScene.Step);
        // Braking may leave first gear in two ways: the revolutions are at least 10 below MinRPM,
        // or the car has all but stopped.
        Assert.True(car.EngineRPM + 10f <= car.MinRPM || car.CurrentSpeed < 1f);
    }

    /// <summary>
    /// The share is 1 up to half the limit and then falls in a straight line to 0 at the limit.
    /// With a limit of 40, a speed of 30 gives (40 - 30) / 20 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(20f, 1f)]
    [InlineData(30f, 0.5f)]
    [InlineData(40f, 0f)]
    public void A_speed_limit_fades_the_torque_from_half_the_limit(float speed, float share)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed);
        scene.Run(DrivingScene.Step);
        float unlimited = car.CurrentMotorTorque;
        // Scaling by the measured speed keeps the ratio of speed to limit at exactly speed / 40,
        // whatever CurrentSpeed reads after the first step. No step follows, so CurrentMotorTorque
        // must take in the new limit when it is read.
        car.Engine.SpeedLimit = 40f * car.CurrentSpeed / speed;
        Assert.Equal(share * unlimited, car.CurrentMotorTorque, 0.01f);
    }

    [Fact]
    public void The_hand_brake_overrides_the_pedal_brake_in_the_same_step()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(10f);
        scene.Control.BrakeReverse = 1f;
        scene.Control.HandBrake = true;
        scene.Run(DrivingScene.Step);
        Assert.True(car.InHandBrake);
        // Wheels 2 and 3 are held by the hand brake. The zeros for the first two show that the
        // fully pressed pedal is ignored meanwhile.
        Assert.Equal([0f, 0f, car.Wheels[2].MaxBrakeTorque, car.Wheels[3].MaxBrakeTorque], car.Wheels.Select(wheel => wheel.CurrentBrakeTorque));
    }

    [Fact]
    public void Both_pedals_at_low_speed_free_the_driven_wheels_brake_the_others_and_spin_the_car()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        scene.Control.Acceleration = 1f;
        // A short push gets the car rolling slowly; the throttle then stays down while the brake
        // and full steering are added.
        scene.Run(0.3f);
        scene.Control.BrakeReverse = 1f;
        scene.Control.Horizontal = 1f;
        scene.Run(DrivingScene.Step);
        Assert.All(car.Wheels, wheel => Assert.Equal(wheel.DriveWheel ? 0f : wheel.MaxBrakeTorque, wheel.CurrentBrakeTorque));
        scene.Run(1f);
        Assert.True(car.RB.angularVelocity.Y > 0.2f);
    }

    [Fact]
    public void Anti_lock_releases_wheels_beyond_its_slip_threshold()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(25f);
        scene.Run(0.5f);
        scene.Control.BrakeReverse = 1f;
        bool released = false;
        // The check runs throughout the braking, because anti-lock can switch on and off from one
        // step to the next.
        scene.Run(2f, () =>
        {
            // A released wheel gets no brake while the pedal is down; without a release every wheel gets it all.
            var torques = car.Wheels.Select(wheel => wheel.CurrentBrakeTorque).ToArray();
            if (car.ABSIsActive)
                Assert.Contains(0f, torques);
            else
                Assert.Equal(car.Wheels.Select(wheel => wheel.MaxBrakeTorque), torques);
            released |= car.ABSIsActive;
        });
        // Without this, the test would pass even if anti-lock never stepped in.
        Assert.True(released);
    }

    [Fact]
    public void The_rev_limiter_cuts_and_pulls_the_revolutions_back()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        int backfires = 0;
        car.BackFireAction += () => backfires++;
        // A probability of 1 makes the backfire certain whenever its chance is taken, so the count
        // does not depend on the seed.
        car.Engine.ProbabilityBackfire = 1f;
        // An automatic box could shift up and relieve the engine. Held in first by hand, the car
        // keeps revving into the cut-off.
        car.Gearbox.AutomaticGearBox = false;
        scene.Control.Acceleration = 1f;
        scene.Run(DrivingScene.Step);
        car.CurrentGear = 1;
        float highest = 0f;
        bool cut = false;
        scene.Run(6f, () =>
        {
            highest = MathF.Max(highest, car.EngineRPM);
            cut |= car.InCutOff;
        });
        Assert.True(cut);
        Assert.True(backfires > 0);
        // The revolutions have to reach the cut-off, may overshoot it, but must not pass MaxRPM.
        Assert.InRange(highest, car.Engine.CutOffRPM, car.MaxRPM);
    }

    [Fact]
    public void The_engine_cranks_for_its_delay_then_runs_and_a_dead_engine_never_starts()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        car.StopEngine();
        float? delay = null;
        car.OnStartEngineAction += value => delay = value;
        scene.Control.Acceleration = 1f;
        scene.Run(DrivingScene.Step);
        // The value starts as null, so this also proves that the start action was raised within
        // one step of pressing the throttle.
        Assert.Equal(car.StartEngineDellay, delay);
        Assert.False(car.EngineIsOn);
        float cranking = scene.RunUntil(() => car.EngineIsOn, 2f);
        // Counting begins after the step that started the cranking, and the tolerance of 0.05 s
        // covers that step.
        Assert.Equal(car.StartEngineDellay, cranking, 0.05f);
        Assert.Equal(1f, car.EngineHealth);

        car.StopEngine();
        car.EngineDamageableObject!.Kill();
        bool started = false;
        // The throttle is still down from before, so the car keeps being asked to start, for
        // longer than the 2 s allowed to the healthy engine above.
        scene.Run(3f, () => started |= car.EngineIsOn);
        Assert.False(started);
        Assert.True(car.CurrentSpeed < 0.05f);
    }

    [Fact]
    public void A_missing_template_index_is_reported()
    {
        using var scene = new DrivingScene();
        // Valid indices end at Count - 1, so Count is the first one that is missing.
        int missing = B.GameSettings.AvailableVehicles.Count;
        Assert.Null(CarLauncher.Spawn(missing, default, System.Numerics.Quaternion.Identity));
        Assert.Contains(scene.Errors, message => message.Contains($"No vehicle {missing}"));
    }

    [Fact]
    public void A_start_speed_selects_the_gear_the_box_holds_there()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(27.78f);
        int launched = car.CurrentGear;
        scene.Control.Acceleration = 0.2f;
        scene.Run(3f);
        Assert.Equal(launched, car.CurrentGear);
        // This is the band between shifting down and shifting up. Revolutions outside it would
        // make the box change gear, so the launch gear can only hold while they stay inside.
        Assert.InRange(car.EngineRPM, car.Engine.RPMToNextGear - car.Engine.RPMToPrevGearDiff, car.Engine.RPMToNextGear);
    }
}
