using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Cars;

public sealed class CarShadowTests
{
    public static TheoryData<string> CarNames => GameCarCases.Names;

    [Theory]
    [MemberData(nameof(CarNames))]
    public void A_car_throws_its_shadow_only_from_coarse_stand_ins_for_its_body_and_wheels_that_keep_their_outlines(string name)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(name));
        var renderers = car.GetComponentsInChildren<MeshRenderer>();
        var body = renderers.Single(renderer => renderer.name == "Body");
        var bodyShadow = renderers.Single(renderer => renderer.name == "Body shadow");
        var wheelModels = car.Wheels.Select(wheel => wheel.GetComponentsInChildren<MeshRenderer>().Single(renderer => renderer.name.EndsWith(" model", StringComparison.Ordinal))).ToArray();

        // Renderers that cast nothing are filtered out first; whatever still casts must be
        // ShadowsOnly, so no visible part throws a shadow.
        Assert.All(renderers.Where(renderer => renderer.shadowCastingMode != ShadowCastingMode.Off),
            renderer => Assert.Equal(ShadowCastingMode.ShadowsOnly, renderer.shadowCastingMode));
        // Doubling the count demands fewer than half the triangles without integer division: 900
        // against 2000 passes, 1000 does not.
        Assert.True(Triangles(bodyShadow) * 2 < Triangles(body), $"{name}: the body's stand-in has {Triangles(bodyShadow)} of the body's {Triangles(body)} triangles");
        AssertSameBox(body.bounds, bodyShadow.bounds, CarShadowShell.CellSize);
        Assert.All(wheelModels, model =>
        {
            var shadow = Assert.Single(model.GetComponentsInChildren<MeshRenderer>(), renderer => renderer.shadowCastingMode == ShadowCastingMode.ShadowsOnly);
            Assert.True(Triangles(shadow) * 2 < Triangles(model), $"{name}: a wheel's stand-in has {Triangles(shadow)} of the wheel's {Triangles(model)} triangles");
            AssertSameBox(model.bounds, shadow.bounds, 0.02f);
        });
    }

    [Fact]
    public void A_crash_dents_the_bodys_shadow_with_the_body()
    {
        using var scene = new DrivingScene();
        CrashWall.Build(Vector3.Zero, Quaternion.Identity);
        var car = scene.SpawnCar(speed: 20f);
        var damage = car.GetComponent<VehicleDamageController>()!;
        // RunUntil also returns when its limit passes, without failing. The wait ends 3 m short of
        // the wall's distance, which 20 m/s covers in 0.15 s, so the further second takes in the
        // impact.
        scene.RunUntil(() => car.transform.position.Z > CrashWall.Distance - 3f, limit: 3f);
        scene.Run(1f);

        var shadow = damage.DamageableMeshes.Single(record => record.Transform.name == "Body shadow");
        var halfLength = HatchbackTemplate.Blueprint.BodySize.Z / 2f;
        // Vertices are chosen by where they started, so those pushed back out of the front half
        // metre still count. The largest shift decides, so one well-moved vertex is enough.
        var frontDent = shadow.InitialVerts.Zip(shadow.Verts)
            .Where(pair => pair.First.Z > halfLength - 0.5f)
            .Max(pair => Vector3.Distance(pair.First, pair.Second));
        Assert.True(frontDent > 0.05f, $"the front of the shadow's shell folded in by only {frontDent:0.000} m");
    }

    private static int Triangles(MeshRenderer renderer) => MeshTriangles.Count(renderer.GetComponent<MeshFilter>()!.sharedMesh!);

    private static void AssertSameBox(Bounds expected, Bounds actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected.min, actual.min) < tolerance && Vector3.Distance(expected.max, actual.max) < tolerance,
            $"the stand-in spans {actual.min}..{actual.max}, the part {expected.min}..{expected.max}");
    }
}
