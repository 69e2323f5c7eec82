/*
 * Turns the parsed options into AiBenchOptions, lets AiBench step the cars and serialises its
 * result to standard output as JSON. Progress goes to standard error, so the output stays one
 * parseable line. The option limits are PhysicsBenchCommand's constants, so changing one there
 * moves the range of both benchmarks.
 */
using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench ai</c>: many AI race drivers on the game's car, stepped headless along a scene's path.</summary>
public static class AiBenchCommand
{
    public static Command Create()
    {
        var cars = CommonOptions.Whole(
            "--cars", $"Number of AI cars on the path, 1 to {PhysicsBenchCommand.MaximumCars}.", "N", 100, 1, PhysicsBenchCommand.MaximumCars);
        var seconds = CommonOptions.Real(
            "--seconds",
            $"Simulated seconds to measure, {PhysicsBenchCommand.MinimumSeconds} to {PhysicsBenchCommand.MaximumSeconds}.",
            "S",
            "seconds",
            10f,
            PhysicsBenchCommand.MinimumSeconds,
            PhysicsBenchCommand.MaximumSeconds);
        var warmup = CommonOptions.Real(
            "--warmup", $"Simulated seconds run before measuring, 0 to {PhysicsBenchCommand.MaximumWarmup}.", "S", "seconds", 1f, 0f, PhysicsBenchCommand.MaximumWarmup);

        var ai = new Command("ai", $"Drives many AI cars round the path of {AiBench.Scene} and prints one JSON line of timings, the drivers' share among them.")
        {
            cars,
            seconds,
            warmup,
        };
        ai.SetAction(result =>
        {
            var options = new AiBenchOptions(result.GetValue(cars), result.GetValue(seconds), result.GetValue(warmup));
            // Warm-up counts towards the progress total. It may be zero steps, but the sum may
            // not: ProgressReport throws on a total of zero or less.
            var (warmupSteps, measuredSteps) = AiBench.Steps(options, Clock.DefaultFixedDeltaTime);
            var progress = ProgressReport.OnStandardError("bench ai", "steps", warmupSteps + measuredSteps);
            // Printed only once the run has returned, so a run that throws leaves no partial line.
            Console.WriteLine(JsonSerializer.Serialize(AiBench.Run(options, progress)));
            return ExitCodes.Success;
        });
        return ai;
    }
}
