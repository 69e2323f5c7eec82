/*
 * Runs a crash and a repair as one sequence, in which the repair checks rely on the damage
 * asserted before them. Dents are read by comparing each mesh record's starting vertices with its
 * current ones, so the test saves no copy before the crash. xUnit creates and disposes an instance
 * of the class per test, which also builds and frees the scene.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.EndToEnd;

/// <summary>The test car driven into a concrete wall at 20 m/s, headless with the real physics, and repaired.</summary>
public sealed class WallCrashTests : IDisposable
{
    private readonly DrivingScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_car_driven_into_a_wall_at_20_m_s_crumples_at_the_front_breaks_a_lamp_loosens_its_bonnet_and_a_repair_undoes_it_all()
    {
        CrashWall.Build(Vector3.Zero, Quaternion.Identity);
        var car = scene.SpawnCar(speed: 20f);
        var damage = car.GetComponent<VehicleDamageController>()!;
        var bonnet = car.GetComponentsInChildren<DetachableObject>().Single(part => part.name == "Bonnet");
        var lamps = car.GetComponentsInChildren<GlassDO>().Where(glass => glass.name.StartsWith("Headlamp", StringComparison.Ordinal)).ToArray();
        scene.Control.Acceleration = 0.2f;
        // Also returns when 3 s run out, without failing, so a car that never arrives is caught by
        // the damage checks below.
        scene.RunUntil(() => car.transform.position.Z > CrashWall.Distance - 3f, limit: 3f);
        scene.Control.Acceleration = 0f;
        scene.Run(2f);
        var body = damage.DamageableMeshes.Single(record => record.Transform.name == "Body");

        var halfLength = HatchbackTemplate.Blueprint.BodySize.Z / 2f;
        // Vertices are chosen by their undamaged position: for a body 4 m long, the front is z
        // above 1.5 and the rear z below -1.2.
        Assert.True(DeepestDent(body, vertex => vertex.Z > halfLength - 0.5f) > 0.1f, "the front should fold in by more than 10 cm");
        Assert.True(DeepestDent(body, vertex => vertex.Z < -halfLength + 0.8f) < 0.005f, "the rear should stay as it was");
        Assert.Contains(lamps, lamp => lamp.IsDead);
        Assert.True(bonnet.IsLoose);
        Assert.True(scene.StateIsFinite());

        car.RestoreVehicle();
        scene.Run(2f);

        // Compares the mesh's own vertices, two seconds after the repair, so the restored shape
        // must also last.
        Assert.All(damage.DamageableMeshes, record => Assert.Equal(record.InitialVerts, record.Mesh.vertices));
        Assert.All(lamps, lamp => Assert.False(lamp.IsDead));
        Assert.False(bonnet.IsLoose);
        Assert.Same(car.transform, bonnet.transform.parent);
        Assert.Equal(damage.InitialMass, car.RB.mass);
        Assert.All(damage.DamageableObjects, entry => Assert.Equal(1f, entry.DamageableObject.HealthPercent));
    }

    /// <summary>
    /// Largest distance a selected vertex has moved, in metres; 0 when none is selected.
    /// </summary>
    private static float DeepestDent(DamageMeshData record, Func<Vector3, bool> where)
    {
        var deepest = 0f;
        for (var i = 0; i < record.InitialVerts.Length; i++)
        {
            if (where(record.InitialVerts[i]))
                deepest = MathF.Max(deepest, Vector3.Distance(record.InitialVerts[i], record.Verts[i]));
        }
        return deepest;
    }
}
