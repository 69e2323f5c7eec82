using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;

namespace Rampwreck;

public static class Program
{
    private const int MalformedArguments = 2;

    public static int Main(string[] args)
    {
        var root = BuildCommands();
        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Run 'rampwreck --help' for the commands and options.");
            return MalformedArguments;
        }

        return parsed.Invoke();
    }

    private static RootCommand BuildCommands()
    {
        var root = new RootCommand("Rampwreck: a stunt-and-crash driving game.");
        root.SetAction(result =>
        {
            Console.WriteLine("Usage: rampwreck bench physics [--cars N] [--seconds S] [--warmup S]");
            return 0;
        });
        var bench = new Command("bench", "Headless performance runs printing machine-readable figures.");
        bench.Add(BuildPhysicsBench());
        root.Add(bench);
        return root;
    }

    private static Command BuildPhysicsBench()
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
                return MalformedArguments;
            }

            Console.WriteLine(JsonSerializer.Serialize(PhysicsBench.Run(options)));
            return 0;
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
