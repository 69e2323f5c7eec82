using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Game;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// <c>rampwreck shot</c>: runs a scene in the window for some frames of a fixed 1/60 s, so the picture is the same
/// however fast the machine draws, and saves the last frame as a PNG.
/// </summary>
public static class ShotCommand
{
    private const float SecondsPerFrame = 1f / 60f;

    public static Command Create()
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

        var car = new Option<int?>("--car")
        {
            Description = $"Car to put on the scene's start point, 0 to {GameCars.All.Count - 1}; the scene's own choice when left out.",
            HelpName = "N",
            Validators =
            {
                result =>
                {
                    if (result.GetValueOrDefault<int?>() is { } index && (index < 0 || index >= GameCars.All.Count))
                        result.AddError($"--car must be one of the game's cars, 0 to {GameCars.All.Count - 1} (got {index}).");
                },
            },
        };

        var command = new Command("shot", "Runs a scene in the window for N frames and saves the last one as a PNG.")
        {
            scene,
            frames,
            output,
            size,
            car,
        };
        command.SetAction(result => Shoot(result.GetValue(scene)!, result.GetValue(frames), result.GetValue(output)!, result.GetValue(size), result.GetValue(car)));
        return command;
    }

    private static int Shoot(string scene, int frames, string path, PixelSize size, int? car) =>
        SceneWindow.Run(
            RuntimeSetup.Ephemeral,
            scene,
            new WindowSettings($"{PlayCommand.WindowTitle} — {scene}", size.Width, size.Height, Resizable: false),
            new FixedFrameClock(SecondsPerFrame),
            session =>
            {
                if (car is { } index)
                {
                    try
                    {
                        CarStart.Place(index);
                    }
                    catch (InvalidOperationException error)
                    {
                        Console.Error.WriteLine($"Scene {scene}: {error.Message}");
                        return ExitCodes.Failure;
                    }
                }
                session.Loop.Run(frames - 1);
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
