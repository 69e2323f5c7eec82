/*
 * Checks how the game settings are found and how the ground registry turns a surface type, an
 * object or a point on a terrain into a ground config. Several tests start a scene without ground,
 * so that they decide when a registry appears and what it holds; lookups then go through the
 * static members of GroundDetection. Missing or duplicate data is expected to be logged and
 * answered with a fallback, so these tests read both the log and the returned value.
 * PaintedTerrain supplies a terrain whose surface depends on the position.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Api;

public class GroundAndSettingsTests
{
    [Fact]
    public void Settings_are_found_by_name_and_hold_the_game_cars_test_car_first_and_the_ground_registry()
    {
        using var scene = new DrivingScene(withGround: false);
        // Reading the property twice must give the same object, so the settings are not built anew
        // on each access.
        Assert.Same(B.GameSettings, B.GameSettings);
        Assert.Equal(GameCars.All.Count, B.GameSettings.AvailableVehicles.Count);
        // The order is a contract: tests that spawn vehicle 0 rely on getting this car.
        Assert.Same(HatchbackTemplate.Template, B.GameSettings.AvailableVehicles[0]);
        Assert.Same(GroundRegistryContent.Template, B.ResourcesSettings.DefaultGroundDetection);
        Assert.Equal(MeasurementSystem.KM, B.GameSettings.EnumMeasurementSystem);
    }

    [Fact]
    public void Missing_settings_are_reported_and_defaults_serve()
    {
        // A bare runtime is used instead of a DrivingScene, so no settings are there to be found.
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        var log = (CapturingLogSink)runtime.Options.LogSinks![0];
        // This read triggers the lookup and with it the error checked next, so the two lines
        // cannot be swapped.
        Assert.Empty(B.GameSettings.AvailableVehicles);
        Assert.Contains(log.Entries, entry => entry.Type == LogType.Error && entry.Message.Contains("\"Settings\""));
    }

    [Fact]
    public void The_default_registry_has_one_config_per_surface_with_asphalt_gripping_most()
    {
        var configs = GroundRegistryContent.Configs();
        // Both sides are sorted, so the order of the configs is free, but a missing or doubled
        // surface type makes the sequences differ.
        Assert.Equal(Enum.GetValues<GroundType>().Order(), configs.Select(config => config.GroundType).Order());
        float asphalt = configs.Single(config => config.GroundType == GroundType.Asphalt).WheelStiffness;
        Assert.All(configs.Where(config => config.GroundType != GroundType.Asphalt), config => Assert.True(config.WheelStiffness < asphalt));
        // Loose surfaces need a clear gap to asphalt: with asphalt at 1, sand and gravel may grip
        // with at most 0.6.
        Assert.All(configs.Where(config => config.GroundType is GroundType.Sand or GroundType.Gravel),
            config => Assert.InRange(config.WheelStiffness, 0.3f, 0.6f * asphalt));
    }

    [Fact]
    public void A_scene_without_a_registry_gets_one_from_the_settings_on_the_first_default_request()
    {
        using var scene = new DrivingScene(withGround: false);
        // Reading Instance must not create a registry; only the request for the default config
        // below does.
        Assert.Null(GroundDetection.Instance);
        var config = GroundDetection.GetDefaultGroundConfig;
        Assert.Equal(GroundType.Asphalt, config.GroundType);
        Assert.True(scene.Log.Contains(LogType.Log, "GroundDetection has been created"));
        Assert.NotNull(GroundDetection.Instance);
    }

    [Fact]
    public void Lookups_without_a_registry_log_and_fall_back()
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        var log = (CapturingLogSink)runtime.Options.LogSinks![0];
        // The fallback is a real config with zero stiffness, so callers get no null here, unlike
        // with the entity lookup below.
        Assert.Equal(0f, GroundDetection.GetGroundConfig(GroundType.Sand).WheelStiffness);
        Assert.Null(GroundDetection.GetGroundEntity(new GameObject("rock")));
        // Each of the two lookups logs its own error; the message is not limited to the first
        // time.
        Assert.Equal(2, log.Entries.Count(entry => entry.Type == LogType.Error && entry.Message == "Scene without GroundDetection"));
    }

    [Fact]
    public void A_second_registry_removes_itself_and_the_first_keeps_serving()
    {
        using var scene = new DrivingScene(withGround: false);
        var first = Vantor.Object.Instantiate(GroundRegistryContent.Template).GetComponent<GroundDetection>();
        var second = Vantor.Object.Instantiate(GroundRegistryContent.Template).GetComponent<GroundDetection>();
        // The second registry is checked only after a step, which gives its removal time to take
        // effect.
        scene.Run(DrivingScene.Step);
        Assert.Same(first, GroundDetection.Instance);
        Assert.True(second!.IsDestroyed);
        // The value comes from the sand config of the template, so the surviving registry still
        // answers after the other one is gone.
        Assert.Equal(0.4f, GroundDetection.GetGroundConfig(GroundType.Sand).WheelStiffness);
    }

    [Fact]
    public void Duplicate_surface_types_keep_the_first_and_missing_types_fall_back_to_the_default()
    {
        using var scene = new DrivingScene(withGround: false);
        var template = new Template("registry", () =>
        {
            var go = new GameObject("registry");
            go.AddComponent<GroundDetection>().Configs =
            [
                new GroundConfig { GroundType = GroundType.Asphalt, WheelStiffness = 1f },
                new GroundConfig { GroundType = GroundType.Sand, WheelStiffness = 0.4f },
                new GroundConfig { GroundType = GroundType.Sand, WheelStiffness = 0.9f },
            ];
            return go;
        });
        Vantor.Object.Instantiate(template);
        Assert.True(scene.Log.Contains(LogType.Error, "Has duplicate type configs"));
        // Sand is listed with 0.4 and then 0.9; reading 0.4 shows that the later entry did not
        // overwrite the earlier one.
        Assert.Equal(0.4f, GroundDetection.GetGroundConfig(GroundType.Sand).WheelStiffness);
        // Gravel is not listed at all, so the lookup must return the very object that serves as
        // the default, not a copy.
        Assert.Same(GroundDetection.GetDefaultGroundConfig, GroundDetection.GetGroundConfig(GroundType.Gravel));
    }

    [Fact]
    public void A_registry_without_a_config_for_its_default_surface_serves_one_empty_config_every_time()
    {
        using var scene = new DrivingScene(withGround: false);
        var template = new Template("registry", () =>
        {
            var go = new GameObject("registry");
            go.AddComponent<GroundDetection>().Configs = [new GroundConfig { GroundType = GroundType.Sand, WheelStiffness = 0.4f }];
            return go;
        });
        Vantor.Object.Instantiate(template);

        // The first request has no asphalt config to return and makes an empty one. Later
        // requests, also for other missing types, must share it instead of making more.
        var first = GroundDetection.GetDefaultGroundConfig;

        Assert.Same(first, GroundDetection.GetDefaultGroundConfig);
        Assert.Same(first, GroundDetection.GetGroundConfig(GroundType.Gravel));
        Assert.Equal(0f, first.WheelStiffness);
        Assert.True(scene.Log.Contains(LogType.Warning, "GroundDetection has no config for its default ground type Asphalt"));
    }

    [Fact]
    public void Object_entities_are_looked_up_once_and_report_their_surface_anywhere()
    {
        using var scene = new DrivingScene(surface: GroundType.Gravel);
        var entity = GroundDetection.GetGroundEntity(scene.Ground!);
        Assert.Same(entity, GroundDetection.GetGroundEntity(scene.Ground!));
        // The point lies far from the ground object: an object has one surface, so the position
        // plays no part, unlike on a terrain.
        Assert.Equal(GroundType.Gravel, entity!.GetGroundConfig(new Vector3(1000f, 0f, -50f)).GroundType);
        // An object without a ground entity gives null, which callers have to handle.
        Assert.Null(GroundDetection.GetGroundEntity(new GameObject("plain")));
    }

    [Fact]
    public void A_terrain_reports_the_surface_of_its_dominant_texture_per_cell()
    {
        using var scene = new DrivingScene(withGround: false);
        DrivingGround.EnsureRegistry();
        var entity = PaintedTerrain(scene, new Vector3(-50f, 0f, -50f));

        // The terrain runs from -50 to 50 with four cells of 25 m per side. The point (-40, -40)
        // is 10 m in on both axes, which is cell (0, 0) with layer 0, while x = 30 is 80 m in and
        // falls into cell 3.
        Assert.Equal(GroundType.Sand, entity.GetGroundConfig(new Vector3(-40f, 0f, -40f)).GroundType);
        Assert.Equal(GroundType.Gravel, entity.GetGroundConfig(new Vector3(30f, 0f, -40f)).GroundType);
        // Layer 2 has no mapping: the terrain's own default surface.
        Assert.Equal(GroundType.Dirt, entity.GetGroundConfig(new Vector3(30f, 0f, 30f)).GroundType);
        // A point 450 m beyond the edge must still get a config instead of failing.
        Assert.Equal(GroundType.Dirt, entity.GetGroundConfig(new Vector3(500f, 0f, 0f)).GroundType);
        Assert.True(scene.Log.Contains(LogType.Log, "Dominant textures cached"));
        // Layer 1 is mapped twice, to gravel and then to asphalt. The error names the repeated
        // index, and the gravel result above shows that the first mapping stays.
        Assert.True(scene.Log.Contains(LogType.Error, "[TerrainGroundDetection.GroundConfigs] The value [1] is already in the dictionary"));
    }

    [Fact]
    public void A_car_on_a_sand_terrain_patch_takes_the_sand_grip()
    {
        using var scene = new DrivingScene(withGround: false);
        DrivingGround.EnsureRegistry();
        PaintedTerrain(scene, new Vector3(-50f, 0f, -50f));
        // The sand quarter covers -50 to 0 on both axes, so at (-30, -30) the whole car stands on
        // sand.
        var car = CarLauncher.Spawn(0, new Vector3(-30f, 0.01f, -30f), Quaternion.Identity, 0f, scene.Control)!;
        // The wheels need some steps on the ground before they have a current ground config to
        // check.
        scene.Run(1f);
        Assert.All(car.Wheels, wheel => Assert.Equal(GroundType.Sand, wheel.CurrentGroundConfig!.GroundType));
        // The stiffness of the sand config must reach the wheel collider itself, or the surface
        // would be known but not felt.
        Assert.All(car.Wheels, wheel => Assert.Equal(0.4f, wheel.WheelCollider.forwardFriction.stiffness));
        Assert.InRange(car.RB.position.Y, -0.05f, 0.05f);
    }

    /// <summary>A flat 100 m terrain in four quarters: sand (layer 0), gravel (layer 1) and two of layer 2.</summary>
    private static TerrainGroundEntity PaintedTerrain(DrivingScene scene, Vector3 origin)
    {
        var data = new TerrainData(new Vector3(100f, 10f, 100f), 9, 4, 3);
        // Each cell gets the full weight of a single layer, so the dominant one is never in doubt.
        // Cell (1, 1) takes layer 0, (3, 0) takes layer 1 and (0, 3) takes layer 2.
        for (var x = 0; x < 4; x++)
        {
            for (var z = 0; z < 4; z++)
                data.SetAlpha(x, z, x < 2 && z < 2 ? 0 : z < 2 ? 1 : 2, 1f);
        }
        var go = new GameObject("Terrain");
        // Kept inactive until the terrain data, the collider and the mappings are in place, so no
        // component starts up half configured.
        go.SetActive(false);
        go.transform.position = origin;
        go.AddComponent<Terrain>().terrainData = data;
        go.AddComponent<Vantor.Physics.TerrainCollider>().terrainData = data;
        var entity = go.AddComponent<TerrainGroundEntity>();
        entity.DefaultType = GroundType.Dirt;
        entity.GroundConfigs =
        [
            new TerrainGroundConfig("sand", 0, GroundType.Sand),
            new TerrainGroundConfig("gravel", 1, GroundType.Gravel),
            new TerrainGroundConfig("again", 1, GroundType.Asphalt),
        ];
        // Caching reads the painted weights, so it has to come after the terrain data is assigned.
        entity.CacheDominantTextures();
        go.SetActive(true);
        scene.Run(DrivingScene.Step);
        return entity;
    }
}
