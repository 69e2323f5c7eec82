using System.CommandLine;
using System.Text.Json;
using Rampwreck.Cli;
using Rampwreck.Simulation;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck sim</c>: drives a car through a scene headless and prints one JSON summary line.</summary>
public static class SimCommand
{
    public static Command Create()
    {
        var scene = new Option<string>("--scene") { Description = "flat, slope:DEG, wall (a concrete wall 40 m ahead) or a scene of the game.", Required = true };
        var car = new Option<int>("--car") { Description = "Index of the car among the available vehicles.", DefaultValueFactory = _ => 0 };
        var seconds = new Option<float>("--seconds") { Description = "Simulated seconds.", DefaultValueFactory = _ => 10f };
        var input = new Option<string>("--input") { Description = "Driving script: 'T0-T1:throttle=1,steer=0.5;T:reset;…'.", DefaultValueFactory = _ => string.Empty };
        var startSpeed = new Option<float>("--start-speed") { Description = "Forward speed at the start, m/s.", DefaultValueFactory = _ => 0f };
        var heading = new Option<float>("--heading") { Description = "Degrees the car faces, right of the scene's forward (uphill on a slope).", DefaultValueFactory = _ => 0f };
        var seed = new Option<ulong>("--seed") { Description = "Seed of the run's random numbers.", DefaultValueFactory = _ => 1UL };
        var telemetry = new Option<string?>("--telemetry") { Description = "File to write one JSON object per physics step to." };
        var cars = new Option<int>("--cars") { Description = "Copies of the car driving the same script side by side.", DefaultValueFactory = _ => 1 };

        var command = new Command("sim", "Drives a car through a scene headless and prints one JSON line when done.")
        {
            scene, car, seconds, input, startSpeed, heading, seed, telemetry, cars,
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
            var options = new SimOptions(
                result.GetValue(scene)!,
                result.GetValue(car),
                result.GetValue(seconds),
                script,
                result.GetValue(startSpeed),
                result.GetValue(heading),
                result.GetValue(seed),
                result.GetValue(telemetry),
                result.GetValue(cars));
            return OptionsProblem(options) is { } problem ? Refuse(problem) : Run(options);
        });
        return command;
    }

    private static int Run(SimOptions options)
    {
        using var runtime = RuntimeFactory.Create(RuntimeSetup.Ephemeral with { Seed = options.Seed });
        TextWriter? telemetry = null;
        try
        {
            if (options.TelemetryPath is { } path)
                telemetry = new StreamWriter(path, append: false);
            var summary = new SimRunner(options).Run(runtime, telemetry);
            Console.WriteLine(JsonSerializer.Serialize(summary));
            return ExitCodes.Success;
        }
        catch (ArgumentException error)
        {
            return Refuse(error.Message);
        }
        catch (IOException error)
        {
            return Refuse($"Cannot write the telemetry file: {error.Message}");
        }
        finally
        {
            telemetry?.Dispose();
        }
    }

    private static string? OptionsProblem(SimOptions options)
    {
        if (!float.IsFinite(options.Seconds) || options.Seconds <= 0f)
            return $"--seconds must be a positive number of seconds (got {options.Seconds}).";
        if (!float.IsFinite(options.StartSpeed) || options.StartSpeed < 0f || options.StartSpeed > 150f)
            return $"--start-speed must be from 0 to 150 m/s (got {options.StartSpeed}).";
        if (!float.IsFinite(options.Heading))
            return $"--heading must be a number of degrees (got {options.Heading}).";
        if (options.Cars is < 1 or > 1000)
            return $"--cars must be from 1 to 1000 (got {options.Cars}).";
        if (options.Car < 0)
            return $"--car must be 0 or more (got {options.Car}).";
        return null;
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine(problem);
        return ExitCodes.MalformedArguments;
    }
}
