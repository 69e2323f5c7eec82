using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench physics</c>: many four-wheeled rigs stepped headless.</summary>
public static class PhysicsBenchCommand
{
    public static Command Create()
    {
        var cars = new Option<int>("--cars") { Description = "Number of cars driving in circles.", DefaultValueFactory = _ => 100 };
        var seconds = new Option<float>("--seconds") { Description = "Simulated seconds to measure.", DefaultValueFactory = _ => 10f };
        var warmup = new Option<float>("--warmup") { Description = "Simulated seconds run before measuring.", DefaultValueFactory = _ => 1f };

        var physics = new Command("physics", "Steps many four-wheeled cars at the fixed step and prints one JSON line of timings.")
        {
            cars,
            seconds,
            warmup,
        };
        physics.SetAction(result =>
        {
            var options = new PhysicsBenchOptions(result.GetValue(cars), result.GetValue(seconds), result.GetValue(warmup));
            if (OptionsProblem(options) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return ExitCodes.MalformedArguments;
            }

            Console.WriteLine(JsonSerializer.Serialize(PhysicsBench.Run(options)));
            return ExitCodes.Success;
        });
        return physics;
    }

    private static string? OptionsProblem(PhysicsBenchOptions options)
    {
        if (options.Cars < 1)
            return $"--cars must be at least 1 (got {options.Cars}).";
        if (!(options.Seconds > 0f) || !float.IsFinite(options.Seconds))
            return $"--seconds must be a positive number of seconds (got {options.Seconds}).";
        if (!(options.WarmupSeconds >= 0f) || !float.IsFinite(options.WarmupSeconds))
            return $"--warmup must be zero or more seconds (got {options.WarmupSeconds}).";
        return null;
    }
}
