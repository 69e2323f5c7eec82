/*
 * Builds the scrub subcommand; its action runs only when the parsed command line is invoked,
 * passes the scene and length to ScrubBench.Run and prints the returned result as JSON.
 */
using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;

namespace Rampwreck.Commands;

/// <summary><c>rampwreck bench scrub</c>: how long going back in a replay takes, headless.</summary>
public static class ScrubBenchCommand
{
    public const float MaximumSeconds = 600f;

    public static Command Create()
    {
        var scene = new Option<string>("--scene") { Description = "Scene the run is recorded in (flat, wall, slope:DEG or a scene of the game).", DefaultValueFactory = _ => "ProvingGround" };
        var seconds = CommonOptions.Real("--seconds", $"Length of the recorded run, 1 to {MaximumSeconds} s.", "S", "seconds", 120f, 1f, MaximumSeconds);
        var scrub = new Command("scrub", "Records a run, plays it in a replay player and times scrubbing back from its end; prints one JSON line.") { scene, seconds };
        scrub.SetAction(result =>
        {
            try
            {
                Console.WriteLine(JsonSerializer.Serialize(ScrubBench.Run(result.GetValue(scene)!, result.GetValue(seconds))));
                return ExitCodes.Success;
            }
            catch (ArgumentException error)
            {
                // An ArgumentException counts as a bad option value: only its message is printed,
                // on standard error, so standard output carries nothing but JSON. Exceptions of
                // other types are not handled here.
                Console.Error.WriteLine(error.Message);
                return ExitCodes.MalformedArguments;
            }
        });
        return scrub;
    }
}
