/*
 * Checks what a driver finds when it starts: a path, settings, both or neither. Each test sets up
 * the scene, attaches a driver and runs the clock briefly, because the outcome shows only after
 * the driver has started. A driver lacking something it needs logs a message to the scene's errors
 * and disables itself, which leaves the car standing; otherwise it drives with settings from its
 * own asset or from the path. The last test covers the player's input binding to a car that
 * already has a driver.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;

namespace Rampwreck.Vehicles.Tests.AI;

public class DriverStartUpTests
{
    /// <summary>
    /// The entries are functions and not drivers, because a driver can only be made once the test
    /// has opened its scene and spawned the car.
    /// </summary>
    public static TheoryData<Func<CarController, BaseAIControl>> PathDrivers =>
    [
        car => AIScene.Drive<RaceAIControl>(car, null),
        car => AIScene.Drive<DriftAIControl>(car, null),
    ];

    [Theory]
    [MemberData(nameof(PathDrivers))]
    public void A_path_driver_in_a_scene_without_a_path_logs_it_and_switches_off(Func<CarController, BaseAIControl> drive)
    {
        using var scene = new AIScene();
        var car = AIScene.Car(Vector3.Zero);
        var driver = drive(car);
        scene.Run(1f);
        Assert.Contains(PositioningAIControl.NoPathMessage, scene.Errors);
        Assert.False(driver.enabled);
        Assert.True(car.CurrentSpeed < 0.1f);
    }

    [Theory]
    [MemberData(nameof(PathDrivers))]
    public void A_path_driver_with_no_settings_on_a_path_with_none_logs_it_and_switches_off(Func<CarController, BaseAIControl> drive)
    {
        using var scene = new AIScene();
        AIScene.Straight(100f);
        var car = AIScene.Car(Vector3.Zero);
        var driver = drive(car);
        scene.Run(0.1f);
        // Comparing the whole list also proves that the message is logged once and not again on
        // later steps.
        Assert.Equal([PositioningAIControl.NoConfigMessage], scene.Errors);
        Assert.False(driver.enabled);
    }

    [Fact]
    public void A_path_with_a_single_waypoint_is_refused()
    {
        using var scene = new AIScene();
        AIScene.Path([Vector3.Zero], config: AIScene.RaceConfig());
        var driver = AIScene.Drive<RaceAIControl>(AIScene.Car(Vector3.Zero), null);
        scene.Run(0.1f);
        Assert.False(driver.enabled);
        // Only the start of the message is compared, so it may go on with details of the refused
        // path.
        Assert.Contains(scene.Errors, error => error.StartsWith(PositioningAIControl.NoPathMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void A_race_driver_takes_the_scene_s_first_path_with_its_settings_and_drives_the_car()
    {
        using var scene = new AIScene();
        var config = AIScene.RaceConfig();
        var path = AIScene.Straight(100f, config: config);
        // The car is set half a metre beside the line and between two samples, so the start
        // distance has to be searched for and can't come out right by default.
        var car = AIScene.Car(new Vector3(0.5f, 0f, 23.2f));
        var driver = AIScene.Drive<RaceAIControl>(car, null);
        scene.Run(AIScene.Step);
        Assert.Same(path, driver.AIPath);
        Assert.Same(config, driver.AIConfigAsset);
        Assert.Same(config.AIConfig, driver.BaseAIConfig);
        Assert.Same(config.RaceAIConfig, driver.RaceAIConfig);
        Assert.Same(driver, car.CarControl);
        // Nearest sample at 23 m, behind the car: the progress point moves on to the first one ahead.
        Assert.Equal(23.5f, driver.ProgressDistance);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_race_driver_whose_asset_is_not_a_race_asset_drives_with_the_default_race_settings()
    {
        using var scene = new AIScene();
        AIScene.Straight(100f);
        // The base asset carries no race settings, and the path has no asset to fall back on. The
        // driver therefore takes the shared settings from this asset and the race settings from a
        // fresh default, which is compared by content as it is another instance.
        var asset = new BaseAIConfigAsset();
        var driver = AIScene.Drive<RaceAIControl>(AIScene.Car(Vector3.Zero), asset);
        scene.Run(AIScene.Step);
        Assert.Same(asset.AIConfig, driver.BaseAIConfig);
        Assert.Equivalent(new RaceAIConfig(), driver.RaceAIConfig);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_pursuit_driver_without_a_settings_asset_logs_it_and_keeps_the_car_parked()
    {
        using var scene = new AIScene();
        var target = AIScene.Car(new Vector3(0f, 0f, 10f));
        var car = AIScene.Car(Vector3.Zero);
        // The pursuer has a target within 10 m, so the missing asset is the only thing that can
        // keep it parked.
        var driver = AIScene.Drive<PursuitAIControl>(car, null, pursuer => pursuer.TargetRB = target.RB);
        scene.Run(2f);
        Assert.Equal([BaseAIControl.NoConfigAssetMessage], scene.Errors);
        Assert.False(driver.enabled);
        // Though disabled, the driver is still the car's control: switching off doesn't hand the
        // car back.
        Assert.Same(driver, car.CarControl);
        Assert.True(car.CurrentSpeed < 0.1f);
    }

    [Fact]
    public void A_car_driven_by_a_path_driver_keeps_it_when_the_player_binds_to_the_car()
    {
        RaceAIControl? driver = null;
        // The path and the driver are made in the callback, before the scene starts, so the
        // player's first binding meets a car that already has a driver. With cars at 0, the car
        // spawned here is the one the scene picks up.
        using var scene = new PlayerScene(cars: 0, beforeStart: () =>
        {
            AIScene.Straight(100f, config: AIScene.RaceConfig());
            driver = AIScene.Drive<RaceAIControl>(CarLauncher.Spawn(0, new Vector3(0f, 0f, 5f), Quaternion.Identity)!, null);
        });
        scene.Step();
        Assert.Same(driver!.Car, scene.Car);
        // Bound again once the driver drives, as when the player switches back to the car.
        Assert.True(scene.Input.Initialize(scene.Car));
        Assert.Same(driver, scene.Car.CarControl);
    }
}
