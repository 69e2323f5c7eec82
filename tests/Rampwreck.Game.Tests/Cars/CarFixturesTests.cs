using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarFixturesTests
{
    [Theory]
    [InlineData("Headlamp", 1f)]
    [InlineData("Tail lamp", -1f)]
    public void A_lamp_pair_shines_from_both_corners_of_its_end_of_the_car_each_behind_breakable_glass(string materialName, float end)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var lamps = RenderersDrawing(car, materialName);
        var halfLength = HatchbackTemplate.Blueprint.BodySize.Z / 2f;

        Assert.Equal(2, lamps.Length);
        Assert.All(lamps, lamp => Assert.InRange(lamp.transform.localPosition.Z * end, halfLength - 0.1f, halfLength + 0.05f));
        Assert.Contains(lamps, lamp => lamp.transform.localPosition.X < -0.3f);
        Assert.Contains(lamps, lamp => lamp.transform.localPosition.X > 0.3f);
        Assert.All(lamps, lamp => Assert.NotNull(lamp.GetComponent<GlassDO>()!.BrokenGlassMaterial));
    }

    [Fact]
    public void Grille_and_mirrors_move_with_the_body_as_one_renderer()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var grille = Assert.Single(RenderersDrawing(car, "Trim"), renderer => renderer.GetComponent<DetachableObject>() is null);
        Assert.Same(car.transform, grille.transform.parent);
        Assert.Equal(2, grille.MaterialSlots.Length);
    }

    [Theory]
    [InlineData("Bonnet", true)]
    [InlineData("Boot lid", true)]
    [InlineData("Left front door", true)]
    [InlineData("Left rear door", true)]
    [InlineData("Right front door", true)]
    [InlineData("Right rear door", true)]
    [InlineData("Front bumper", false)]
    [InlineData("Rear bumper", false)]
    public void Every_body_panel_comes_loose_on_a_hinge_and_is_reached_by_impacts_across_it(string name, bool sheet)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var panel = Assert.Single(car.GetComponentsInChildren<DetachableObject>(), part => part.name == name);

        Assert.NotEmpty(panel.Joints);
        Assert.True(panel.DamageCheckPoints.Length > 1);
        Assert.True(panel.LooseForce > 0f && panel.Mass > 1f);
        var bounds = panel.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
        Assert.All(panel.Joints, hinge => Assert.True(bounds.SqrDistance(hinge.hingeAnchor) < 1e-4f, $"{name}'s hinge {hinge.hingeAnchor} lies off the panel"));
        // A sheet cut from the shell is seen from behind once it hangs; a bumper is a closed box.
        Assert.Equal(sheet, panel.GetComponent<MeshRenderer>()!.sharedMaterial!.doubleSided);
        Assert.NotNull(panel.GetComponent<Vantor.Physics.BoxCollider>());
    }

    [Fact]
    public void The_windows_break_each_pane_on_its_own_and_a_door_carries_its_window()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var windows = car.GetComponentsInChildren<GlassDO>().Where(glass => glass.name.Contains("Windscreen") || glass.name.Contains("window")).ToArray();

        Assert.Contains(windows, glass => glass.name == "Windscreen");
        Assert.Contains(windows, glass => glass.name == "Rear window");
        foreach (var door in car.GetComponentsInChildren<DetachableObject>().Where(part => part.name.EndsWith("door", StringComparison.Ordinal)))
            Assert.Contains(windows, glass => glass.transform.parent == door.transform);
        Assert.All(windows, glass => Assert.True(glass.BrokenGlassMaterial!.doubleSided && glass.BrokenGlassMaterial.mainTexture is not null));
        Assert.All(windows, glass => Assert.NotNull(glass.ShardsParticles));
    }

    [Fact]
    public void The_body_collider_is_a_hull_of_the_body_shells_own_vertices_so_it_dents_with_it()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var body = car.transform.Find("Body")!.GetComponent<MeshFilter>()!.sharedMesh!;
        var hull = car.transform.Find("Body collider")!.GetComponent<Vantor.Physics.MeshCollider>()!;

        Assert.True(hull.convex);
        Assert.InRange(hull.sharedMesh!.vertexCount, 40, 300);
        var shell = body.vertices.ToHashSet();
        Assert.All(hull.sharedMesh.vertices, point => Assert.Contains(point, shell));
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
        Assert.Contains(dashboard.transform, damage.IgnoreFindInChildsMeshesAndColliders);
        Assert.All(car.Wheels, wheel => Assert.Contains(wheel.transform, damage.IgnoreFindInChildsMeshesAndColliders));
    }

    [Fact]
    public void A_two_door_body_has_one_long_door_a_side()
    {
        var shell = CarShellCutter.Cut(CarBodyMesh.Build(HatchbackTemplate.Blueprint.BodySize), HatchbackTemplate.Blueprint.BodySize, CarBodyLayout.TwoDoors);

        Assert.Equal(["Left door", "Right door"], shell.Doors.Select(door => door.Name));
        Assert.All(shell.Doors, door => Assert.NotNull(door.Window));
        Assert.NotNull(shell.Bonnet);
        Assert.NotNull(shell.BootLid);
        Assert.NotEmpty(shell.Body.GetTriangles(CarShellPieces.OpeningSubMesh));
    }

    private static MeshRenderer[] RenderersDrawing(CarController car, string materialName) =>
        car.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.sharedMaterials.Any(material => material?.name.StartsWith(materialName, StringComparison.Ordinal) == true))
            .ToArray();
}
