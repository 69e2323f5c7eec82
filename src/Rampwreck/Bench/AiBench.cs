using System.Diagnostics;
using System.Numerics;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Bench;

/// <summary>
/// Race drivers on the game's first car, spread evenly along the proving ground's path and already rolling, stepped
/// headless one fixed step per frame; each step is timed, and so is the drivers' own share of it. The cars pass
/// through each other (their rays still see one another), so the figures measure driving, not pile-ups, and the
/// scene's own player's car is left out.
/// </summary>
public static class AiBench
{
    public const string Scene = ProvingGroundScene.Name;

    /// <summary>The layer the cars are moved to: wheels do not stand on it and it is told not to collide with itself.</summary>
    private const int PassThroughLayer = 2;

    private const int GameCar = 0;

    /// <summary>m/s: the cars start at a cruise so the measurement is of driving, not of launches.</summary>
    private const float StartSpeed = 10f;

    /// <param name="progress">Told the number of steps done, warm-up included, after each step.</param>
    public static AiBenchResult Run(AiBenchOptions options, IProgress<long>? progress = null)
    {
        using var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral);
        runtime.Scenes.LoadSceneNow(Scene);
        ScenePlayer.Remove();
        var path = AIPath.FirstPath ?? throw new InvalidOperationException($"Scene {Scene} has no path for AI drivers.");
        // Nobody sees or hears a benchmark: the cars' sounds and effects stay out of the timing.
        runtime.Unattended = true;
        Physics.IgnoreLayerCollision(PassThroughLayer, PassThroughLayer);
        var cars = PlaceCars(path, options.Cars);
        var drivers = cars.Select(car => car.GetComponent<RaceAIControl>()!).ToArray();
        var resets = 0;
        foreach (var car in cars)
            car.BeforeResetVehicleAction += () => resets++;
        var meter = AIStepMeter.Install();

        float step = runtime.Clock.fixedDeltaTime;
        var (warmupSteps, steps) = Steps(options, step);
        for (var i = 0; i < warmupSteps; i++)
        {
            runtime.Step(step);
            progress?.Report(i + 1);
        }

        var startDistances = drivers.Select(driver => driver.ProgressDistance).ToArray();
        resets = 0;
        meter.Reset();
        var stepTimes = new double[steps];
        var total = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++)
        {
            long begin = Stopwatch.GetTimestamp();
            runtime.Step(step);
            stepTimes[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            progress?.Report(warmupSteps + i + 1);
        }
        total.Stop();

        double simSeconds = Math.Round(steps * (double)step, 6);
        double wallSeconds = total.Elapsed.TotalSeconds;
        double aiMilliseconds = meter.Elapsed.TotalMilliseconds;
        double meanSpeed = drivers.Select((driver, k) => (driver.ProgressDistance - startDistances[k]) / simSeconds).Average();
        bool nan = cars.Any(car => !BodyState.IsFinite(car.RB));
        Array.Sort(stepTimes);
        return new AiBenchResult(
            Scene,
            path.Length,
            options.Cars,
            simSeconds,
            wallSeconds,
            simSeconds / wallSeconds,
            stepTimes.Average(),
            Percentile.OfSorted(stepTimes, 0.99),
            aiMilliseconds / steps,
            aiMilliseconds / stepTimes.Sum(),
            meanSpeed,
            resets,
            nan);
    }

    /// <summary>The warm-up and measured steps <paramref name="options"/> ask for at <paramref name="step"/> seconds each.</summary>
    public static (int Warmup, int Measured) Steps(AiBenchOptions options, float step) =>
        BenchSteps.Of(options.WarmupSeconds, options.Seconds, step);

    private static CarController[] PlaceCars(AIPath path, int count)
    {
        var cars = new CarController[count];
        for (var k = 0; k < count; k++)
        {
            var point = path.GetRoutePoint(path.Length * k / count);
            var car = CarLauncher.Spawn(GameCar, point.Position, Quat.LookRotation(point.Direction, Vector3.UnitY), StartSpeed)
                ?? throw new InvalidOperationException($"The game has no car {GameCar}.");
            foreach (var part in car.GetComponentsInChildren<Transform>(includeInactive: true))
                part.gameObject.layer = PassThroughLayer;
            car.gameObject.AddComponent<RaceAIControl>();
            cars[k] = car;
        }
        return cars;
    }
}
