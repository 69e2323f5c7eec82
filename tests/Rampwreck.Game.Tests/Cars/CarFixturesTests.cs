/*
 * Checks the parts fitted to a car's shell: lamps, trim, detachable panels, windows, the hull
 * collider and the dashboard. Most tests spawn a car in a DrivingScene, find the parts by
 * component type and name, and compare them with the car's blueprint or with the shell's vertices.
 * The last test needs no scene and cuts two blueprints' shells directly. Because parts are found
 * by name, renaming one breaks these tests.
 */
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarFixturesTests
{
    /// <summary>
    /// The last value is the sign of the car's end along Z: 1 for the front, -1 for the rear.
    /// Two-wheelers are left out.
    /// </summary>
    public static TheoryData<string, string, float> LampsOfEveryCar
    {
        get
        {
            var rows = new TheoryData<string, string, float>();
            foreach (var car in GameCars.All.Where(car => !car.TwoWheeled))
            {
                rows.Add(car.Name, "Headlamp", 1f);
                rows.Add(car.Name, "Brake lamp", -1f);
            }
            return rows;
        }
    }

    public static TheoryData<string> CarNames => GameCarCases.Names;

    [Theory]
    [MemberData(nameof(LampsOfEveryCar))]
    public void A_lamp_pair_shines_from_both_corners_of_its_end_of_the_car(string carName, string lampName, float end)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        // Gathers the vertices of all lamps whose name starts with lampName, taken from lamp space
        // through the world into the car's frame, so left and right lamps end up in one array.
        var corners = car.GetComponentsInChildren<LightObject>()
            .Where(lamp => lamp.name.StartsWith(lampName, StringComparison.Ordinal))
            .SelectMany(lamp => lamp.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Select(v => car.transform.InverseTransformPoint(lamp.transform.TransformPoint(v))))
            .ToArray();
        var halfLength = GameCarCases.BlueprintOf(carName).BodySize.Z / 2f;
        // Height of the body's end panel: the highest shell vertex within 1 cm of that end.
        float endTop = CarShell.VerticesInCarFrame(car).Where(v => v.Z * end > halfLength - 0.01f).Max(v => v.Y);

        // Multiplying by end folds the rear onto the front, so one range serves both. With a half
        // length of 2.2 m, a brake lamp corner at z = -2.2 becomes 2.2 and must lie in 2.1..2.25.
        Assert.All(corners, p => Assert.InRange(p.Z * end, halfLength - 0.1f, halfLength + 0.05f));
        // On the end panel, not above it in the air.
        Assert.All(corners, p => Assert.True(p.Y < endTop, $"A lamp corner at {p.Y:0.00} m stands above its end of the body, {endTop:0.00} m high."));
        // Together with the next check this demands a corner on each side of the centre line; a
        // single lamp in the middle would fail.
        Assert.Contains(corners, p => p.X < -0.3f);
        Assert.Contains(corners, p => p.X > 0.3f);
    }

    [Theory]
    [MemberData(nameof(CarNames))]
    public void Every_lamp_is_fragile_glass_that_throws_shards_when_it_breaks(string carName)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        var lamps = car.GetComponentsInChildren<LightObject>();

        // Assert.All passes on an empty collection, so a car without lamps has to be caught here
        // first.
        Assert.NotEmpty(lamps);
        Assert.All(lamps, lamp => Assert.Equal(GameCarCases.BlueprintOf(carName).Damage.LampHealth, lamp.InitHealth));
        Assert.All(lamps, lamp => Assert.NotNull(lamp.ShardsParticles));
        Assert.All(lamps, lamp => Assert.Equal(VehicleSFX.GlassShardsType.Easy, lamp.SoundShardsType));
    }

    [Fact]
    public void Grille_and_mirrors_move_with_the_body_as_one_renderer()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        // Panels that can come loose may draw trim as well, so renderers with a DetachableObject
        // are passed over; exactly one must remain.
        var fixtures = Assert.Single(RenderersDrawing(car, "Trim"), renderer => renderer.GetComponent<DetachableObject>() is null);
        Assert.Equal(["Trim", "Car paint", "Chrome"], fixtures.sharedMaterials.Select(material => material!.name));
        Assert.Same(car.transform, fixtures.transform.parent);
    }

    [Theory]
    [MemberData(nameof(CarNames))]
    public void Every_body_panel_comes_loose_on_a_hinge_and_is_reached_by_impacts_across_it(string carName)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        var body = GameCarCases.BlueprintOf(carName).Body;
        var panels = car.GetComponentsInChildren<DetachableObject>();
        var names = panels.Select(panel => panel.name).ToArray();

        Assert.Contains("Bonnet", names);
        Assert.Contains("Front bumper", names);
        Assert.Contains("Rear bumper", names);
        // Comparing two booleans checks both directions: a car without a bed must have a boot lid,
        // and one with a bed must not.
        Assert.Equal(body.Bed is null, names.Contains("Boot lid"));
        // A body with pillars listed has four doors, one with none has two.
        Assert.Equal(body.Pillars.Count > 0 ? 4 : 2, names.Count(name => name.EndsWith("door", StringComparison.Ordinal)));
        foreach (var panel in panels)
        {
            Assert.NotEmpty(panel.Joints);
            Assert.True(panel.DamageCheckPoints.Length > 1);
            Assert.True(panel.LooseForce > 0f && panel.Mass > 1f);
            var bounds = panel.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
            // The limit is a squared distance, so 1e-4 allows a hinge 1 cm off the panel's bounds.
            // The anchor is compared in the panel's own space, like the mesh bounds.
            Assert.All(panel.Joints, hinge => Assert.True(bounds.SqrDistance(hinge.hingeAnchor) < 1e-4f, $"{panel.name}'s hinge {hinge.hingeAnchor} lies off the panel"));
            // A sheet cut from the shell is seen from behind once it hangs; a bumper is a closed box.
            Assert.Equal(!panel.name.EndsWith("bumper", StringComparison.Ordinal), panel.GetComponent<MeshRenderer>()!.sharedMaterial!.doubleSided);
            Assert.NotNull(panel.GetComponent<Vantor.Physics.BoxCollider>());
        }
    }

    [Theory]
    [MemberData(nameof(CarNames))]
    public void The_windows_break_each_pane_on_its_own_and_a_door_carries_its_window(string carName)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        // Lamps are GlassDO parts too, so they are filtered out to leave just the window panes.
        var windows = car.GetComponentsInChildren<GlassDO>().Where(glass => glass is not LightObject).ToArray();

        Assert.Contains(windows, glass => glass.name == "Windscreen");
        Assert.Contains(windows, glass => glass.name == "Rear window");
        foreach (var door in car.GetComponentsInChildren<DetachableObject>().Where(part => part.name.EndsWith("door", StringComparison.Ordinal)))
            Assert.Contains(windows, glass => glass.transform.parent == door.transform);
        Assert.All(windows, glass => Assert.True(glass.BrokenGlassMaterial!.doubleSided && glass.BrokenGlassMaterial.mainTexture is not null));
        Assert.All(windows, glass => Assert.NotNull(glass.ShardsParticles));
    }

    [Fact]
    public void A_hatchbacks_rear_window_rides_in_its_tailgate()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(HatchbackTemplate.Name));
        // Single throws unless there is exactly one rear window.
        var rearWindow = car.GetComponentsInChildren<GlassDO>().Single(glass => glass.name == "Rear window");

        Assert.Equal("Boot lid", rearWindow.transform.parent!.name);
    }

    [Theory]
    [MemberData(nameof(CarNames))]
    public void The_body_collider_is_a_symmetric_hull_of_the_body_shells_own_vertices_so_it_dents_with_it(string carName)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        var hull = car.GetComponent<Vantor.Physics.MeshCollider>()!;

        Assert.True(hull.convex);
        Assert.InRange(hull.sharedMesh!.vertexCount, 40, 300);
        var shell = CarShell.VerticesInCarFrame(car).ToHashSet();
        // The match is exact, with no tolerance: hull points must be copied from the shell, not
        // recomputed or rounded.
        Assert.All(hull.sharedMesh.vertices, point => Assert.Contains(point, shell));
        // A point at (0.8, 0.2, 1.5) needs a twin at (-0.8, 0.2, 1.5); one on the centre line is
        // its own twin.
        Assert.All(hull.sharedMesh.vertices, point => Assert.Contains(point with { X = -point.X }, hull.sharedMesh.vertices));
    }

    [Fact]
    public void The_dashboard_has_a_speedometer_and_a_rev_counter_whose_needles_the_damage_never_bends()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var dashboard = car.GetComponentInChildren<DashboardInsideCar>()!;
        var damage = car.GetComponent<VehicleDamageController>()!;

        Assert.True(dashboard.SpeedArrow!.IsChildOf(dashboard.transform));
        Assert.True(dashboard.RPMArrow!.IsChildOf(dashboard.transform));
        // The needles need no entries of their own: the checks above place them under the
        // dashboard, whose transform is listed.
        Assert.Contains(dashboard.transform, damage.IgnoreFindInChildsMeshesAndColliders);
        Assert.All(car.Wheels, wheel => Assert.Contains(wheel.transform, damage.IgnoreFindInChildsMeshesAndColliders));
    }

    [Fact]
    public void A_coupe_has_one_long_door_a_side_and_a_pickup_no_boot_lid_over_its_bed()
    {
        var coupe = MuscleCarTemplate.Blueprint;
        var pickup = PickupTemplate.Blueprint;
        // The cutter works on the built mesh together with the body size and layout, and all three
        // must come from the same blueprint.
        var coupeShell = CarShellCutter.Cut(CarBodyMesh.Build(coupe), coupe.BodySize, CarBodyLayout.Of(coupe));
        var pickupShell = CarShellCutter.Cut(CarBodyMesh.Build(pickup), pickup.BodySize, CarBodyLayout.Of(pickup));

        Assert.Equal(["Left door", "Right door"], coupeShell.Doors.Select(door => door.Name));
        Assert.All(coupeShell.Doors, door => Assert.NotNull(door.Window));
        Assert.NotNull(coupeShell.BootLid);
        Assert.Null(pickupShell.BootLid);
        Assert.Equal(4, pickupShell.Doors.Length);
        Assert.NotEmpty(coupeShell.Body.GetTriangles(CarShellPieces.OpeningSubMesh));
    }

    /// <summary>
    /// One matching material is enough for a renderer to count. Names match by prefix, and empty
    /// material slots are skipped.
    /// </summary>
    private static MeshRenderer[] RenderersDrawing(CarController car, string materialName) =>
        car.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.sharedMaterials.Any(material => material?.name.StartsWith(materialName, StringComparison.Ordinal) == true))
            .ToArray();
}
