using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarFixturesTests
{
    [Fact]
    public void Bumpers_grille_and_mirrors_move_with_the_body_as_one_renderer()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var fixtures = RendererDrawing(car, "Trim");
        Assert.Equal(["Trim", "Car paint"], fixtures.sharedMaterials.Select(material => material!.name));
        Assert.Same(car.transform, fixtures.transform.parent);
    }

    private static MeshRenderer RendererDrawing(CarController car, string materialName) =>
        Assert.Single(car.GetComponentsInChildren<MeshRenderer>(), r => r.sharedMaterials.Any(material => material?.name == materialName));
}
