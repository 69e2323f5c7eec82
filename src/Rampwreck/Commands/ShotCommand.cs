using System.CommandLine;
using Rampwreck.Cli;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// <c>rampwreck shot</c>: runs a scene in the window for some frames of a fixed 1/60 s, so the picture is the same
/// however fast the machine draws, and saves the last frame as a PNG.
/// </summary>
public static class ShotCommand
{
    private const float SecondsPerFrame = 1f / 60f;

    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static Command Create(Option<bool> verbose)
    {
        var scene = CommonOptions.Scene();
        var frames = CommonOptions.Frames(120);
        var size = CommonOptions.Size("--size", "Window and picture size.");
        var output = new Option<string>("--out")
        {
            Description = "PNG file to write.",
            HelpName = "FILE.png",
            Required = true,
            Validators =
            {
                result =>
                {
                    var path = result.GetValueOrDefault<string>();
                    if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
                        result.AddError($"--out must name a .png file (got '{path}').");
                },
            },
        };

        var command = new Command("shot", "Runs a scene in the window for N frames and saves the last one as a PNG.")
        {
            scene,
            frames,
            output,
            size,
        };
        command.SetAction(result => Shoot(
            RuntimeSetup.Ephemeral with { Verbose = result.GetValue(verbose) },
            result.GetValue(scene)!,
            result.GetValue(frames),
            result.GetValue(output)!,
            result.GetValue(size)));
        return command;
    }

    private static int Shoot(RuntimeSetup setup, string scene, int frames, string path, PixelSize size) =>
        SceneWindow.Run(
            setup,
            scene,
            new WindowSettings($"{PlayCommand.WindowTitle} — {scene}", size.Width, size.Height, Resizable: false),
            new FixedFrameClock(SecondsPerFrame),
            session =>
            {
                var progress = ProgressReport.OnStandardError("shot", "frames", frames);
                for (var frame = 1; frame < frames && !session.Backend.Window.CloseRequested; frame++)
                {
                    session.Loop.RunFrame();
                    progress.Report(frame);
                }
                session.Loop.RequestScreenshot(path);
                try
                {
                    session.Loop.RunFrame();
                }
                catch (IOException error)
                {
                    Console.Error.WriteLine(error.Message);
                    return ExitCodes.Failure;
                }
                Console.WriteLine($"Saved {Path.GetFullPath(path)} ({size}, frame {frames} of scene {scene}).");
                return ExitCodes.Success;
            });
}
