/*
 * Drives AI cars into a wall and checks how a stuck driver gets free, either by reversing with
 * mirrored steering or by having the car reset. Each test gets its car from FacingAWall, which
 * lays the path and the wall, lets the car stand and only then attaches the driver. The test then
 * steps the scene until the driver's Reverse flag or the car's reset callback shows the outcome.
 * The standing time matters, because a car stuck early in game time is expected to be reset.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.AI;

public class StuckDriverTests
{
    /// <summary>Longer than the default <see cref="BaseAIConfig.BetweenReverseTimeForReset"/>: a car stuck later reverses first.</summary>
    private const float SettledTime = 6.5f;

    [Fact]
    public void A_stuck_race_driver_reverses_with_mirrored_steering_and_when_stuck_again_soon_after_has_the_car_reset()
    {
        using var scene = new AIScene();
        // Reversing for a second backs the car off without turning it round, so it is soon stuck again.
        var config = new RaceAIConfigAsset { AIConfig = { ReverseTime = 1f } };
        var (car, driver) = FacingAWall<RaceAIControl>(scene, config);
        var resets = 0;
        car.BeforeResetVehicleAction += () => resets++;

        float steering = 0f;
        // The last callback stops sampling once Reverse is true, so steering keeps the value from
        // the push against the wall and can be compared with the mirrored one.
        scene.RunUntil("the driver, stuck at the wall, starts reversing", () => driver.Reverse, 8f, () => $"stuck for {driver.ReverseTimer:0.00} s at {car.CurrentSpeed:0.00} m/s", () => steering = driver.Reverse ? steering : driver.Horizontal);
        Assert.True(steering < -0.05f, $"steered {steering:0.00} toward the path before");
        Assert.True(driver.Horizontal > 0.05f, $"steers {driver.Horizontal:0.00} while reversing");
        Assert.Equal((0f, 1f), (driver.Acceleration, driver.BrakeReverse));
        float started = scene.Runtime.Clock.time;
        var before = car.transform.position;

        scene.RunUntil("the driver stops reversing", () => !driver.Reverse, 4f, () => $"{driver.ReverseTimer:0.00} s of reversing");
        // The flag is polled step by step, so the measured time may overshoot: with ReverseTime at
        // 1 it must lie between 1.0 and 1.1 s.
        Assert.InRange(scene.Runtime.Clock.time - started, config.AIConfig.ReverseTime, config.AIConfig.ReverseTime + 0.1f);
        Assert.True(car.transform.position.Z < before.Z - 1f, "the car backed away from the wall");
        Assert.Equal(0, resets);

        // The timeout is the window itself: a second stall must lead to a reset within
        // BetweenReverseTimeForReset of the end of the first reversal.
        scene.RunUntil("stuck again, the car is reset", () => resets > 0, config.AIConfig.BetweenReverseTimeForReset, () => $"stuck for {driver.ReverseTimer:0.00} s, reversing {driver.Reverse}");
        Assert.False(driver.Reverse);
    }

    [Fact]
    public void A_car_stuck_in_the_first_seconds_of_the_game_is_reset_rather_than_reversed()
    {
        using var scene = new AIScene();
        // Without settling, the driver takes the car at the very start of game time, the case in
        // which no reversal is tried.
        var (car, driver) = FacingAWall<RaceAIControl>(scene, new RaceAIConfigAsset(), settle: 0f);
        var resets = 0;
        var reversed = false;
        car.BeforeResetVehicleAction += () => resets++;
        // Reversed gathers the flag over the whole run, so even a brief reversal before the reset
        // fails the test.
        scene.RunUntil("the stuck car is reset", () => resets > 0, 5.5f, () => $"stuck for {driver.ReverseTimer:0.00} s", () => reversed |= driver.Reverse);
        Assert.False(reversed);
    }

    [Fact]
    public void A_stuck_drift_driver_reverses_at_full_reverse_with_mirrored_steering()
    {
        using var scene = new AIScene();
        var (car, driver) = FacingAWall<DriftAIControl>(scene, new DriftAIConfigAsset());
        float steering = 0f;
        scene.RunUntil("the drift driver starts reversing", () => driver.Reverse, 8f, () => $"stuck for {driver.ReverseTimer:0.00} s at {car.CurrentSpeed:0.00} m/s", () => steering = driver.Reverse ? steering : driver.Horizontal);
        Assert.True(steering < -0.05f && driver.Horizontal > 0.05f, $"steering {steering:0.00} became {driver.Horizontal:0.00}");
        Assert.Equal((0f, 1f, false), (driver.Acceleration, driver.BrakeReverse, driver.HandBrake));
    }

    /// <summary>
    /// The test car 3 m short of a wall across its path, 1 m right of the path's line so it steers left into the wall.
    /// It stands for <paramref name="settle"/> seconds of game time before the driver takes it.
    /// </summary>
    private static (CarController Car, T Driver) FacingAWall<T>(AIScene scene, BaseAIConfigAsset config, float settle = SettledTime)
        where T : PositioningAIControl, new()
    {
        AIScene.Straight(200f, speedLimit: 15f, config: config);
        AIScene.Wall(new Vector3(0f, 0f, 5.5f), new Vector3(20f, 3f, 1f));
        var car = AIScene.Car(new Vector3(1f, 0f, 0f), control: new ScriptedCarControl());
        // No driver exists during this wait, so game time passes without the driver counting the
        // car as stuck.
        scene.Run(settle);
        return (car, AIScene.Drive<T>(car, null));
    }
}
