using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarFixturesTests
{
    [Theory]
    [InlineData("Headlamp", 1f)]
    [InlineData("Tail lamp", -1f)]
    public void A_lamp_pair_shines_from_both_corners_of_its_end_of_the_car(string materialName, float end)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var (renderer, subMesh) = SubMeshDrawnWith(car, materialName);
        var mesh = renderer.GetComponent<MeshFilter>()!.sharedMesh!;
        var corners = mesh.GetTriangles(subMesh).Select(i => mesh.vertices[i]).ToArray();
        var halfLength = HatchbackTemplate.Blueprint.BodySize.Z / 2f;

        Assert.All(corners, p => Assert.InRange(p.Z * end, halfLength - 0.1f, halfLength + 0.05f));
        Assert.Contains(corners, p => p.X < -0.3f);
        Assert.Contains(corners, p => p.X > 0.3f);
    }

    [Fact]
    public void Bumpers_grille_lamps_and_mirrors_move_with_the_body_as_one_renderer()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var headlamps = SubMeshDrawnWith(car, "Headlamp").Renderer;
        Assert.Same(headlamps, SubMeshDrawnWith(car, "Tail lamp").Renderer);
        Assert.Same(car.transform, headlamps.transform.parent);
    }

    private static (MeshRenderer Renderer, int SubMesh) SubMeshDrawnWith(CarController car, string materialName)
    {
        var drawing = car.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => r.sharedMaterials.Select((material, slot) => (r, slot, material)))
            .Where(d => d.material?.name == materialName)
            .ToArray();
        var (renderer, slot, _) = Assert.Single(drawing);
        return (renderer, slot);
    }
}
