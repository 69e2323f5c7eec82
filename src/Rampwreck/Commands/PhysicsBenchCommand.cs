/*
 * Defines the options of the physics benchmark, runs PhysicsBench with them and prints its result
 * as JSON on standard output, with progress on standard error. The numeric options carry their
 * ranges, while the car and scene names go to the benchmark as typed. An ArgumentException from
 * the run becomes a message and the exit code for malformed arguments. The public limits also
 * bound the options of AiBenchCommand.
 */
using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench physics</c>: many cars of the game (or four-wheeled rigs) stepped headless in a scene, beside a bare physics loop.</summary>
public static class PhysicsBenchCommand
{
    public const int MaximumCars = 1000;

    /// <summary>Ten simulated minutes: long enough for any steady figure, short enough to finish.</summary>
    public const float MaximumSeconds = 600f;

    /// <summary>The shortest measurement: one physics step.</summary>
    public const float MinimumSeconds = 0.02f;

    /// <summary>
    /// Added to MaximumSeconds, this bounds a run at 660 simulated seconds.
    /// </summary>
    public const float MaximumWarmup = 60f;

    public static Command Create()
    {
        var cars = CommonOptions.Whole("--cars", $"Number of cars driving in circles, 1 to {MaximumCars}.", "N", 100, 1, MaximumCars);
        var seconds = CommonOptions.Real(
            "--seconds", $"Simulated seconds to measure, {MinimumSeconds} to {MaximumSeconds}.", "S", "seconds", 10f, MinimumSeconds, MaximumSeconds);
        var warmup = CommonOptions.Real(
            "--warmup", $"Simulated seconds run before measuring, 0 to {MaximumWarmup}.", "S", "seconds", 1f, 0f, MaximumWarmup);

        var car = new Option<string>("--car")
        {
            Description = $"A car of the game by name (spaces may be left out) or '{BenchCar.Name}' for a box on four wheels.",
            HelpName = "NAME|rig",
            DefaultValueFactory = _ => PhysicsBench.DefaultCar,
        };
        var scene = new Option<string>("--scene")
        {
            Description = "flat, slope:DEG or a scene of the game (ProvingGround, Level1 …).",
            HelpName = "NAME",
            DefaultValueFactory = _ => PhysicsBench.DefaultScene,
        };

        var physics = new Command("physics", "Steps many cars driving in circles in a scene at the fixed step and prints one JSON line of timings, beside those of a bare physics loop.")
        {
            cars,
            seconds,
            warmup,
            car,
            scene,
        };
        physics.SetAction(result =>
        {
            // Both name options have a default factory, so leaving out --car or --scene still
            // gives a value here, which is what the null-forgiving marks rely on.
            var options = new PhysicsBenchOptions(
                result.GetValue(cars), result.GetValue(seconds), result.GetValue(warmup), result.GetValue(car)!, result.GetValue(scene)!);
            var (warmupSteps, measuredSteps) = PhysicsBench.Steps(options, Clock.DefaultFixedDeltaTime);
            var progress = ProgressReport.OnStandardError("bench physics", "steps", warmupSteps + measuredSteps);
            try
            {
                Console.WriteLine(JsonSerializer.Serialize(PhysicsBench.Run(options, progress)));
                return ExitCodes.Success;
            }
            catch (ArgumentException error)
            {
                // No result line has been written at this point, so a script reading standard
                // output gets nothing rather than half a result. Exceptions of other types are not
                // caught here.
                Console.Error.WriteLine(error.Message);
                return ExitCodes.MalformedArguments;
            }
        });
        return physics;
    }
}
