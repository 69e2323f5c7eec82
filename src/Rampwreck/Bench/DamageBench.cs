using System.Diagnostics;
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Bench;

/// <summary>
/// Times the damage controller of the car with the densest deformable mesh, headless: each run is one second of a
/// crash at the fixed step, three head-on impacts at the front of that mesh per step and one finalisation, as a car
/// pressed into a wall sees it. The runtime steps between the timed calls, so time-based work (the hull's rebuild
/// every quarter of a second) comes due as in play. Warm-up runs first break what the impacts break (panels come
/// loose once, which takes new bodies); between runs the meshes get their shape back, so every run dents the same.
/// </summary>
public static class DamageBench
{
    private const int Runs = 7;
    private const int WarmupRuns = 2;

    /// <summary>The runtime recompiles hot methods in the background a while after their first calls; timing starts after that.</summary>
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(1.5);
    private const int StepsPerRun = 50;
    private const float ImpactSpeed = 20f;

    public static DamageBenchResult Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [], Seed = 1 });
        runtime.MakeCurrent();
        VehicleContent.Register(runtime.Resources);
        DrivingGround.Flat();
        var step = runtime.Clock.fixedDeltaTime;
        var (car, damage, densest) = DensestCar(runtime, step);
        var impact = HeadOnImpact(damage, densest);

        var impactTimes = new double[Runs];
        var finaliseTimes = new double[Runs];
        var bytes = new double[Runs];
        var warmup = Stopwatch.StartNew();
        for (var run = 0; run < WarmupRuns || warmup.Elapsed < WarmupTime; run++)
            RunAndReshape(runtime, damage, impact, step);
        for (var run = 0; run < Runs; run++)
            (impactTimes[run], finaliseTimes[run], bytes[run]) = RunAndReshape(runtime, damage, impact, step);

        return new DamageBenchResult(car.VehicleName, densest.Verts.Length, Median(impactTimes), Median(finaliseTimes), Median(bytes));
    }

    /// <summary>One crash second, after which the meshes get their shape back (what broke stays broken).</summary>
    private static (double ImpactMs, double FinaliseMs, double AllocatedBytesPerImpact) RunAndReshape(Runtime runtime, VehicleDamageController damage, DamageData impact, float step)
    {
        var figures = CrashSecond(runtime, damage, impact, step);
        foreach (var record in damage.DamageableMeshes)
            Array.Copy(record.InitialVerts, record.Verts, record.Verts.Length);
        return figures;
    }

    private static (double ImpactMs, double FinaliseMs, double AllocatedBytesPerImpact) CrashSecond(Runtime runtime, VehicleDamageController damage, DamageData impact, float step)
    {
        long impactTicks = 0;
        long finaliseTicks = 0;
        long allocated = 0;
        var impacts = 0;
        for (var i = 0; i < StepsPerRun; i++)
        {
            for (var contact = 0; contact < damage.MaxContactPoints; contact++)
            {
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                damage.DoSetDamage(impact);
                impactTicks += Stopwatch.GetTimestamp() - start;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                impacts++;
            }
            var finaliseStart = Stopwatch.GetTimestamp();
            damage.FinalizeDamage();
            finaliseTicks += Stopwatch.GetTimestamp() - finaliseStart;
            runtime.Step(step);
        }
        return (Milliseconds(impactTicks) / impacts, Milliseconds(finaliseTicks) / StepsPerRun, (double)allocated / impacts);
    }

    /// <summary>Spawns each available car in turn and keeps the one whose largest deformable mesh has the most vertices.</summary>
    private static (CarController Car, VehicleDamageController Damage, DamageMeshData Mesh) DensestCar(Runtime runtime, float step)
    {
        (CarController, VehicleDamageController, DamageMeshData)? best = null;
        var vehicles = B.GameSettings.AvailableVehicles;
        for (var index = 0; index < vehicles.Count; index++)
        {
            var car = CarLauncher.Spawn(index, new Vector3(index * 10f, 0f, 0f), Quaternion.Identity);
            if (car?.GetComponent<VehicleDamageController>() is not { } damage)
                continue;
            runtime.Step(step);
            var densest = damage.DamageableMeshes.MaxBy(record => record.Verts.Length);
            if (densest is not null && (best is null || densest.Verts.Length > best.Value.Item3.Verts.Length))
                best = (car, damage, densest);
        }
        return best ?? throw new InvalidOperationException("No available vehicle has a deformable mesh.");
    }

    /// <summary>A 20 m/s hit square on the front of the mesh, pointing at the car's centre, shared by three contacts.</summary>
    private static DamageData HeadOnImpact(VehicleDamageController damage, DamageMeshData mesh)
    {
        var bounds = mesh.Mesh.bounds;
        var node = mesh.Transform;
        var front = node.TransformPoint(bounds.center + new Vector3(0f, 0f, bounds.extents.Z));
        var inward = node.TransformDirection(-Vector3.UnitZ);
        return new DamageData(front, inward * ImpactSpeed, inward, 1f, 1f / damage.MaxContactPoints);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return Math.Round(Percentile.OfSorted(sorted, 0.5), 4);
    }
}
