using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarFixturesTests
{
    public static TheoryData<string, string, float> LampsOfEveryCar
    {
        get
        {
            var rows = new TheoryData<string, string, float>();
            foreach (var car in GameCars.All)
            {
                rows.Add(car.Name, "Headlamp", 1f);
                rows.Add(car.Name, "Brake lamp", -1f);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(LampsOfEveryCar))]
    public void A_lamp_pair_shines_from_both_corners_of_its_end_of_the_car(string carName, string lampName, float end)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(carName));
        var corners = car.GetComponentsInChildren<LightObject>()
            .Where(lamp => lamp.name.StartsWith(lampName, StringComparison.Ordinal))
            .SelectMany(lamp => lamp.GetComponent<MeshFilter>()!.sharedMesh!.vertices.Select(v => car.transform.InverseTransformPoint(lamp.transform.TransformPoint(v))))
            .ToArray();
        var halfLength = car.GetComponent<Vantor.Physics.BoxCollider>()!.size.Z / 2f;
        float endTop = CarShell.VerticesInCarFrame(car).Where(v => v.Z * end > halfLength - 0.01f).Max(v => v.Y);

        Assert.All(corners, p => Assert.InRange(p.Z * end, halfLength - 0.1f, halfLength + 0.05f));
        // On the end panel, not above it in the air.
        Assert.All(corners, p => Assert.True(p.Y < endTop, $"A lamp corner at {p.Y:0.00} m stands above its end of the body, {endTop:0.00} m high."));
        Assert.Contains(corners, p => p.X < -0.3f);
        Assert.Contains(corners, p => p.X > 0.3f);
    }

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
