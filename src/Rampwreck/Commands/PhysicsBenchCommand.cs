using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench physics</c>: many four-wheeled rigs stepped headless.</summary>
public static class PhysicsBenchCommand
{
    public const int MaximumCars = 1000;

    /// <summary>Ten simulated minutes: long enough for any steady figure, short enough to finish.</summary>
    public const float MaximumSeconds = 600f;

    /// <summary>The shortest measurement: one physics step.</summary>
    public const float MinimumSeconds = 0.02f;

    public const float MaximumWarmup = 60f;

    public static Command Create()
    {
        var cars = CommonOptions.Whole("--cars", $"Number of cars driving in circles, 1 to {MaximumCars}.", "N", 100, 1, MaximumCars);
        var seconds = CommonOptions.Real(
            "--seconds", $"Simulated seconds to measure, {MinimumSeconds} to {MaximumSeconds}.", "S", "seconds", 10f, MinimumSeconds, MaximumSeconds);
        var warmup = CommonOptions.Real(
            "--warmup", $"Simulated seconds run before measuring, 0 to {MaximumWarmup}.", "S", "seconds", 1f, 0f, MaximumWarmup);

        var physics = new Command("physics", "Steps many four-wheeled cars at the fixed step and prints one JSON line of timings.")
        {
            cars,
            seconds,
            warmup,
        };
        physics.SetAction(result =>
        {
            var options = new PhysicsBenchOptions(result.GetValue(cars), result.GetValue(seconds), result.GetValue(warmup));
            var (warmupSteps, measuredSteps) = PhysicsBench.Steps(options, Clock.DefaultFixedDeltaTime);
            var progress = ProgressReport.OnStandardError("bench physics", "steps", warmupSteps + measuredSteps);
            Console.WriteLine(JsonSerializer.Serialize(PhysicsBench.Run(options, progress)));
            return ExitCodes.Success;
        });
        return physics;
    }
}
