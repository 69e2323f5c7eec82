using System.CommandLine;
using System.Text;
using System.Text.Json;
using Rampwreck.Cli;
using Rampwreck.Simulation;
using Tessal.Core;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck sim</c>: drives a car through a scene headless and prints one JSON summary line.</summary>
public static class SimCommand
{
    /// <summary>An hour of simulated time; a run that long takes seconds of wall time per car.</summary>
    public const float MaximumSeconds = 3600f;

    /// <summary>The shortest run: one physics step.</summary>
    public const float MinimumSeconds = 0.02f;

    /// <summary>Faster than any car of the game goes (540 km/h).</summary>
    public const float MaximumStartSpeed = 150f;

    /// <summary>One turn either way; more says nothing new and loses precision.</summary>
    public const float MaximumHeading = 360f;

    public const int MaximumCars = 1000;

    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static Command Create(Option<bool> verbose)
    {
        var scene = new Option<string>("--scene") { Description = "flat, slope:DEG, wall (a concrete wall 40 m ahead) or a scene of the game.", Required = true };
        var car = CommonOptions.Whole("--car", "Index of the car among the available vehicles.", "N", 0, 0, int.MaxValue);
        var seconds = CommonOptions.Real(
            "--seconds", $"Simulated seconds, {MinimumSeconds} to {MaximumSeconds}.", "S", "seconds", 10f, MinimumSeconds, MaximumSeconds);
        var input = new Option<string>("--input") { Description = "Driving script: 'T0-T1:throttle=1,steer=0.5;T:reset;…'.", DefaultValueFactory = _ => string.Empty };
        var startSpeed = CommonOptions.Real(
            "--start-speed", $"Forward speed at the start, 0 to {MaximumStartSpeed} m/s.", "V", "m/s", 0f, 0f, MaximumStartSpeed);
        var heading = CommonOptions.Real(
            "--heading",
            $"Degrees the car faces, right of the scene's forward (uphill on a slope), -{MaximumHeading} to {MaximumHeading}.",
            "DEG",
            "degrees",
            0f,
            -MaximumHeading,
            MaximumHeading);
        var seed = CommonOptions.Whole("--seed", "Seed of the run's random numbers, 0 to 2^64-1.", "N", 1UL, ulong.MinValue, ulong.MaxValue);
        var telemetry = new Option<string?>("--telemetry") { Description = "File to write one JSON object per physics step to." };
        var cars = CommonOptions.Whole(
            "--cars", $"Copies of the car driving the same script, side by side in rows of {SimCarLayout.CarsPerRow}, 1 to {MaximumCars}.", "N", 1, 1, MaximumCars);

        var autopilot = new Option<bool>("--autopilot")
        {
            Description = "A race driver drives the car along the scene's path (ProvingGround has one); --input may then hold only resets and repairs.",
        };

        var command = new Command("sim", "Drives a car through a scene headless and prints one JSON line when done.")
        {
            scene, car, seconds, input, startSpeed, heading, seed, telemetry, cars, autopilot,
        };
        command.SetAction(result =>
        {
            InputScript script;
            try
            {
                script = InputScript.Parse(result.GetValue(input) ?? string.Empty);
            }
            catch (InputScriptException error)
            {
                return Refuse(error.Message);
            }
            if (result.GetValue(autopilot) && script.Segments.Count > 0)
                return Refuse("--autopilot drives the car itself: --input may hold only resets and repairs (T:reset, T:restore), no controls.");
            var options = new SimOptions(
                result.GetValue(scene)!,
                result.GetValue(car),
                result.GetValue(seconds),
                script,
                result.GetValue(startSpeed),
                result.GetValue(heading),
                result.GetValue(seed),
                result.GetValue(telemetry),
                result.GetValue(cars),
                result.GetValue(autopilot));
            return Run(options, result.GetValue(verbose));
        });
        return command;
    }

    private static int Run(SimOptions options, bool verbose)
    {
        using var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral with { Seed = options.Seed, Verbose = verbose });
        // The game's scenes reach the publishing SDK from their first frame, as in the window.
        Bootstrap.Initialize();
        var runner = new SimRunner(options);
        var progress = ProgressReport.OnStandardError("sim", "steps", SimRunner.StepsFor(options.Seconds, runtime.Clock.fixedDeltaTime));
        try
        {
            var summary = options.TelemetryPath is { } path ? RunWithTelemetry(runner, runtime, path, progress) : runner.Run(runtime, null, progress);
            Console.WriteLine(JsonSerializer.Serialize(summary));
            return ExitCodes.Success;
        }
        catch (ArgumentException error)
        {
            return Refuse(error.Message);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return ExitCodes.Failure;
        }
    }

    private static SimSummary RunWithTelemetry(SimRunner runner, Runtime runtime, string path, IProgress<long> progress)
    {
        using var file = OutputFile.Create(path);
        // Not disposed: after a failed write its buffer cannot be written either, and the file closes with the stream.
        var writer = new StreamWriter(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        SimSummary summary;
        try
        {
            summary = runner.Run(runtime, writer, progress);
            writer.Flush();
        }
        catch (IOException error)
        {
            throw OutputFile.Failure(file.Name, error);
        }
        OutputFile.Complete(file);
        return summary;
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return ExitCodes.MalformedArguments;
    }
}
