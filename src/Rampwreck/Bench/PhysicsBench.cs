using System.Diagnostics;
using System.Numerics;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Simulation;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Bench;

/// <summary>
/// Steps many cars driving in circles in a scene, headless, one fixed step per frame, and times each step. The cars
/// stand in a square grid round the scene's start (the scene's own player's car is left out). After the warm-up the
/// scene's bodies are copied into a bare physics loop (<see cref="PhysicsFloor"/>), which is timed in turns with
/// the run, so the two figures share the machine's load and their ratio holds on a busy machine.
/// </summary>
public static class PhysicsBench
{
    public const string DefaultCar = HatchbackTemplate.Name;

    public const string DefaultScene = ProvingGroundScene.Name;

    /// <summary>m/s: the cars start at it and hold it.</summary>
    public const float CruiseSpeed = 12f;

    // Far enough apart that neighbouring circles (about 40 m across) never meet.
    private const float Spacing = 60f;

    /// <summary>The run and the floor take turns this many times, so that a change of the machine's load falls on both.</summary>
    private const int Turns = 10;

    /// <summary>How far above and below the start the ground under a car is looked for, m.</summary>
    private const float GroundSearch = 200f;

    /// <param name="progress">Told the number of steps done, warm-up included, after each step.</param>
    /// <exception cref="ArgumentException">The car or the scene does not exist; the message lists the choices.</exception>
    public static PhysicsBenchResult Run(PhysicsBenchOptions options, IProgress<long>? progress = null)
    {
        using var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral);
        RuntimeFactory.BootSdk();
        var vehicle = VehicleIndex(options.Car);
        var scene = SimScene.Build(runtime, options.Scene);
        ScenePlayer.Remove(scene.PlayerCar);
        // Nobody sees or hears a benchmark: the cars' sounds and effects stay out of the timing.
        runtime.Unattended = true;
        var cars = PlaceCars(scene, options.Cars, vehicle);

        float step = runtime.Clock.fixedDeltaTime;
        var (warmupSteps, steps) = Steps(options, step);
        for (int i = 0; i < warmupSteps; i++)
        {
            StepOnce(runtime, cars, step);
            progress?.Report(i + 1);
        }

        using var floor = PhysicsFloor.Of(runtime);
        floor.Step(step);
        var stepTimes = new double[steps];
        long runTicks = 0, floorTicks = 0;
        for (int turn = 0, done = 0; turn < Turns && done < steps; turn++)
        {
            int until = (int)((long)steps * (turn + 1) / Turns);
            long begin = Stopwatch.GetTimestamp();
            for (int i = done; i < until; i++)
            {
                long stepBegin = Stopwatch.GetTimestamp();
                StepOnce(runtime, cars, step);
                stepTimes[i] = Stopwatch.GetElapsedTime(stepBegin).TotalMilliseconds;
                progress?.Report(warmupSteps + i + 1);
            }
            runTicks += Stopwatch.GetTimestamp() - begin;
            begin = Stopwatch.GetTimestamp();
            for (int i = done; i < until; i++)
                floor.Step(step);
            floorTicks += Stopwatch.GetTimestamp() - begin;
            done = until;
        }

        bool nan = cars.Any(car => !car.IsFinite());
        double simSeconds = Math.Round(steps * (double)step, 6);
        double wallSeconds = (double)runTicks / Stopwatch.Frequency;
        double floorSeconds = (double)floorTicks / Stopwatch.Frequency;
        Array.Sort(stepTimes);
        double p99 = Percentile.OfSorted(stepTimes, 0.99);
        return new PhysicsBenchResult(options.Cars, simSeconds, wallSeconds, simSeconds / wallSeconds, stepTimes.Average(), p99, nan,
            options.Car, scene.Name, simSeconds / floorSeconds, floorSeconds / wallSeconds);
    }

    /// <summary>The warm-up and measured steps <paramref name="options"/> ask for at <paramref name="step"/> seconds each.</summary>
    public static (int Warmup, int Measured) Steps(PhysicsBenchOptions options, float step) =>
        BenchSteps.Of(options.WarmupSeconds, options.Seconds, step);

    /// <summary>The index of the game car named <paramref name="name"/> (case and spaces aside), or -1 for the rig.</summary>
    private static int VehicleIndex(string name)
    {
        if (string.Equals(name, BenchCar.Name, StringComparison.OrdinalIgnoreCase))
            return -1;
        var vehicles = B.GameSettings.AvailableVehicles;
        for (int i = 0; i < vehicles.Count; i++)
        {
            if (Simplified(vehicles[i].Name) == Simplified(name))
                return i;
        }
        var known = string.Join(", ", vehicles.Select(vehicle => $"'{vehicle.Name}'").Append($"'{BenchCar.Name}'"));
        throw new ArgumentException($"Unknown car '{name}'. Cars: {known}.");
    }

    private static string Simplified(string name) => name.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();

    private static IBenchCar[] PlaceCars(SimScene scene, int count, int vehicle)
    {
        int perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        float origin = -(perRow - 1) * Spacing / 2f;
        var cars = new IBenchCar[count];
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3(origin + i % perRow * Spacing, 0f, origin + i / perRow * Spacing);
            var point = GroundUnder(scene.StartPosition + Vector3.Transform(offset, scene.StartRotation));
            cars[i] = vehicle < 0 ? new BenchCar(point, scene.StartRotation) : new GameBenchCar(vehicle, point, scene.StartRotation);
        }
        return cars;
    }

    private static Vector3 GroundUnder(Vector3 point)
    {
        var above = point + Vector3.UnitY * GroundSearch;
        return Physics.Raycast(above, -Vector3.UnitY, out var hit, 2f * GroundSearch) ? hit.point : point;
    }

    private static void StepOnce(Runtime runtime, IBenchCar[] cars, float step)
    {
        foreach (var car in cars)
            car.Drive();
        runtime.Step(step);
    }
}
