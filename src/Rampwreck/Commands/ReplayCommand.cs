using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;
using Rampwreck.Simulation;

namespace Rampwreck.Commands;

/// <summary>
/// <c>rampwreck replay FILE [--headless]</c>: plays a recorded run in the window, or re-simulates it headless and prints
/// the summary line of the run that recorded it. A file that is not a replay this game plays is refused in one line.
/// </summary>
public static class ReplayCommand
{
    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static Command Create(Option<bool> verbose)
    {
        var file = new Argument<string>("FILE") { Description = "Replay file (sim --record writes one; every level run is kept in the data directory's replays/)." };
        var headless = new Option<bool>("--headless") { Description = "Re-simulate without a window and print the run's JSON summary line." };
        var size = CommonOptions.Size("--windowed", "Window size.");
        var command = new Command("replay", "Plays a recorded run in the window, or re-simulates it headless.") { file, headless, size };
        var runtimeOptions = RuntimeOptionSet.ForTools(verbose);
        runtimeOptions.AddTo(command);
        command.SetAction(result =>
        {
            Replay replay;
            try
            {
                replay = ReplayReader.Load(result.GetValue(file)!);
            }
            catch (ReplayFormatException error)
            {
                Console.Error.WriteLine(error.Message);
                return ExitCodes.Failure;
            }
            var setup = runtimeOptions.Read(result) with { Seed = replay.Seed };
            return result.GetValue(headless)
                ? SimCommand.Run(SimReplays.PlaybackOf(replay), setup, replay.FixedStep)
                : ReplayWindow.Show(replay, setup, result.GetValue(size));
        });
        return command;
    }
}
