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
        var size = CommonOptions.Size("--size", "Window size.");
        var output = new Option<string?>("--out") { Description = "PNG file to save the last of --frames display frames to, instead of watching until the window closes.", HelpName = "FILE.png" };
        var frames = CommonOptions.Frames(120);
        var press = CommonOptions.KeyHolds();
        var command = new Command("replay", "Plays a recorded run in the window, or re-simulates it headless.") { file, headless, size, output, frames, press };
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
            // A replay is watched or re-simulated in memory: it never touches the player's saved data.
            var setup = RuntimeSetup.Ephemeral with { Seed = replay.Seed, Verbose = result.GetValue(verbose) };
            if (result.GetValue(headless))
                return SimCommand.Run(SimReplays.PlaybackOf(replay), setup, replay.FixedStep);
            var shot = result.GetValue(output) is { } path ? new ReplayShot(result.GetValue(frames), path) : null;
            return ReplayWindow.Show(replay, setup, result.GetValue(size), shot, result.GetValue(press)!);
        });
        return command;
    }
}
