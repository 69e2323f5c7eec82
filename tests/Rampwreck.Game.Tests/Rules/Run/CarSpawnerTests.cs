/*
 * Checks which car CarSpawner puts into a level, where and how it is set up, and when it is
 * removed again. Most tests build a LevelRun from one or two blueprints and spawn through
 * StartGameMode, which picks the car from the saved selection or the default, or through SpawnCar
 * with an explicit index. Calling SetBoolStartGame starts measuring the car, and from then on a
 * car that is too slow ends the run.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Run;

[Collection(SdkCollection.Name)]
public sealed class CarSpawnerTests
{
    /// <summary>
    /// It differs from the first car only in its name, which is how a test tells which template was
    /// spawned.
    /// </summary>
    private static readonly CarBlueprint Second = LevelRun.Hatchback with { Name = "Second hatchback" };

    /// <summary>
    /// With nothing saved, the default car appears and the start camera stays on; with a selection,
    /// the camera goes off. A saved 0 must count as a selection, not as a missing one.
    /// </summary>
    [Theory]
    [InlineData(null, "Second hatchback", true)]
    [InlineData(0, HatchbackTemplate.Name, false)]
    [InlineData(1, "Second hatchback", false)]
    public void The_selected_car_spawns_and_without_a_selection_the_default_one_with_the_start_camera_left_on(int? selected, string car, bool startCameraOn)
    {
        using var rig = GameRig.Start();
        if (selected is { } index)
            TessalSDK.Prefs.SetInt(GameSaveKeys.SelectedCarIndex, index, important: true);
        var level = new LevelRun(LevelRun.Hatchback, Second);
        // The default is index 1, so falling back to it cannot be confused with simply taking the
        // first car.
        level.Spawner.defaultCarIndex = 1;

        level.Spawner.StartGameMode();
        rig.Run(1);

        Assert.Equal(car, level.Car.VehicleName);
        Assert.Equal((startCameraOn, true), (level.CameraStart.activeSelf, level.CameraSpeedEffect.activeSelf));
    }

    /// <summary>
    /// With two templates the valid indexes are 0 and 1, so these are the nearest values on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_car_index_outside_the_templates_spawns_nothing(int index)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun(LevelRun.Hatchback, Second);

        level.Spawner.SpawnCar(index);

        Assert.Null(level.Spawner.currentCar);
        Assert.Empty(Vantor.Object.FindObjectsOfType<CarController>());
        Assert.Contains($"CarSpawner: no car {index} among the level's 2; nothing spawned.", rig.Lines(LogType.Warning));
    }

    [Fact]
    public void The_car_starts_at_the_spawn_point_tagged_for_the_triggers_and_driven_by_the_player()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        var start = new GameObject("Start");
        start.transform.SetPositionAndRotation(new Vector3(5f, 0f, 30f), Quat.Euler(0f, 90f, 0f));
        level.Spawner.spawnPosition = start;

        level.Spawner.SpawnCar(0);
        rig.Run(2);

        var car = level.Car;
        // The tolerance leaves room for the car to move a little during two frames of physics.
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 30f), car.transform.position) < 0.1f);
        // A yaw of 90 degrees turns forward from +Z to +X; a dot product above 0.99 allows about 8
        // degrees of error.
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(GameTags.Player, car.tag);
        Assert.IsType<CarControllerInput>(car.CarControl);
        Assert.True(car.IsPlayerVehicle);
    }

    [Fact]
    public void A_measured_run_ends_when_the_car_is_below_1_metre_per_second_and_takes_the_player_rig_with_the_car()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();
        rig.Run(1);
        // Counted before the end, to show that there was a player rig to remove.
        var rigBefore = Vantor.Object.FindObjectsOfType<PlayerController>().Length;

        // The car has not been driven, so it is already below the limit when measuring starts, and
        // one frame is enough to end the run.
        level.Spawner.SetBoolStartGame();
        rig.Run(1);

        Assert.False(level.Spawner.currentCar.Alive());
        Assert.Equal((1, 0), (rigBefore, Vantor.Object.FindObjectsOfType<PlayerController>().Length));
        Assert.Equal((false, false, true), (level.Spawner.StartGame, level.SpeedLines.activeSelf, level.Manager.RunEnded));
    }

    [Fact]
    public void An_unmeasured_car_at_rest_stays()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.StartGameMode();

        // SetBoolStartGame is not called here, so a full second at rest must not end the run.
        rig.RunFor(1f);

        Assert.True(level.Spawner.currentCar.Alive());
        Assert.False(level.Manager.RunEnded);
    }
}
