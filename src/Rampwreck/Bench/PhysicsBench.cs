using System.Diagnostics;
using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Bench;

/// <summary>
/// Steps many cars driving in circles on a flat ground in a headless runtime, one fixed step per frame, and times
/// each step.
/// </summary>
public static class PhysicsBench
{
    // Far enough apart that neighbouring circles (about 40 m across) never meet.
    private const float Spacing = 60f;

    /// <param name="progress">Told the number of steps done, warm-up included, after each step.</param>
    public static PhysicsBenchResult Run(PhysicsBenchOptions options, IProgress<long>? progress = null)
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [] });
        float step = runtime.Clock.fixedDeltaTime;
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);

        int perRow = (int)MathF.Ceiling(MathF.Sqrt(options.Cars));
        float origin = -(perRow - 1) * Spacing / 2f;
        var cars = new BenchCar[options.Cars];
        for (int i = 0; i < cars.Length; i++)
            cars[i] = new BenchCar(new Vector3(origin + i % perRow * Spacing, 0f, origin + i / perRow * Spacing));

        var (warmupSteps, steps) = Steps(options, step);
        for (int i = 0; i < warmupSteps; i++)
        {
            StepOnce(runtime, cars, step);
            progress?.Report(i + 1);
        }

        var stepTimes = new double[steps];
        bool nan = false;
        var total = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            long begin = Stopwatch.GetTimestamp();
            StepOnce(runtime, cars, step);
            stepTimes[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
            progress?.Report(warmupSteps + i + 1);
        }

        total.Stop();
        foreach (var car in cars)
            nan |= !car.IsFinite();

        double simSeconds = Math.Round(steps * (double)step, 6);
        double wallSeconds = total.Elapsed.TotalSeconds;
        Array.Sort(stepTimes);
        double p99 = Percentile.OfSorted(stepTimes, 0.99);
        return new PhysicsBenchResult(options.Cars, simSeconds, wallSeconds, simSeconds / wallSeconds, stepTimes.Average(), p99, nan);
    }

    /// <summary>The warm-up and measured steps <paramref name="options"/> ask for at <paramref name="step"/> seconds each.</summary>
    public static (int Warmup, int Measured) Steps(PhysicsBenchOptions options, float step) =>
        BenchSteps.Of(options.WarmupSeconds, options.Seconds, step);

    private static void StepOnce(Runtime runtime, BenchCar[] cars, float step)
    {
        foreach (var car in cars)
            car.Drive();
        runtime.Step(step);
    }
}
