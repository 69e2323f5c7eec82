/*
 * Builds the shot command and carries it out. Validators and the custom parser reject bad values
 * while the command line is parsed, so Shoot starts from checked ones and hands SceneWindow.Run a
 * fixed-step clock and a callback that works on the open session. Order matters in the callback:
 * the car's start, the held keys and the night are set before it runs any frame, then come the
 * plain frames, and the screenshot is requested just before the last one. The callback returns the
 * exit code.
 */
using System.CommandLine;
using Rampwreck.Cli;
using Rampwreck.Game;
using Vantor;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// <c>rampwreck shot</c>: runs a scene in the window for some frames of a fixed 1/60 s, so the picture is the same
/// however fast the machine draws, and saves the last frame as a PNG. Keys can be held from the command line instead
/// of the keyboard (headlights on, brake), and the scene can be shown at night.
/// </summary>
public static class ShotCommand
{
    /// <summary>
    /// Scene time per frame, whatever real time has passed: 120 frames cover 2 s.
    /// </summary>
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
                    // Only the extension is compared, ignoring case: "a.PNG" passes, while "a.jpg"
                    // or a name without an extension is refused.
                    var path = result.GetValueOrDefault<string>();
                    if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
                        result.AddError($"--out must name a .png file (got '{path}').");
                },
            },
        };

        var press = CommonOptions.KeyHolds();
        var night = new Option<bool>("--night") { Description = "Shows the scene at night, lit by its lamps." };
        var runtimeOptions = RuntimeOptionSet.ForTools(verbose);
        var car = new Option<int?>("--car")
        {
            Description = $"Car to put on the scene's start point, 0 to {GameCars.All.Count - 1}; the scene's own choice when left out.",
            HelpName = "N",
            Validators =
            {
                result =>
                {
                    // The pattern matches only when a number was given, so leaving --car out
                    // passes as null. With three cars, 0 to 2 pass, and -1 or 3 is an error.
                    if (result.GetValueOrDefault<int?>() is { } index && (index < 0 || index >= GameCars.All.Count))
                        result.AddError($"--car must be one of the game's cars, 0 to {GameCars.All.Count - 1} (got {index}).");
                },
            },
        };

        var startAt = new Option<GroundPoint?>("--start-at")
        {
            Description = "Moves the scene's start point to X,Z (metres) of its ground, at its own height and facing, so the car starts there.",
            HelpName = "X,Z",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
                if (GroundPoint.TryParse(text, out var point, out var problem))
                    return point;
                // The added error makes the whole parse fail, so this null never reaches Shoot,
                // where it would mean that no start point was asked for.
                result.AddError($"--start-at: {problem}");
                return null;
            },
        };

        var command = new Command("shot", "Runs a scene in the window for N frames and saves the last one as a PNG.")
        {
            scene,
            frames,
            output,
            size,
            press,
            night,
            car,
            startAt,
        };
        runtimeOptions.AddTo(command);
        // Runs only after a parse without errors, so the required --out has a value here. The car
        // and start point stay null when left out, which Shoot takes as leaving the scene's own.
        command.SetAction(result => Shoot(
            runtimeOptions.Read(result),
            result.GetValue(scene)!,
            result.GetValue(frames),
            result.GetValue(output)!,
            result.GetValue(size),
            result.GetValue(press)!,
            result.GetValue(night),
            result.GetValue(car),
            result.GetValue(startAt)));
        return command;
    }

    private static int Shoot(RuntimeSetup setup, string scene, int frames, string path, PixelSize size, KeyHold[] holds, bool night, int? car, GroundPoint? startAt) =>
        SceneWindow.Run(
            setup,
            scene,
            new WindowSettings($"{PlayCommand.WindowTitle} — {scene}", size.Width, size.Height, Resizable: false),
            new FixedFrameClock(SecondsPerFrame),
            session =>
            {
                // Counted frames: another window taking the focus must not pause what they draw.
                session.Loop.FollowsWindowFocus = false;
                if (car is not null || startAt is not null)
                {
                    try
                    {
                        // The place and the car are independent, so either may be given alone. If
                        // either call throws InvalidOperationException, the command ends with a
                        // failure before this callback has run a frame.
                        if (startAt is { } point)
                            CarStart.MoveTo(point.X, point.Z);
                        if (car is { } index)
                            CarStart.Choose(index);
                    }
                    catch (InvalidOperationException error)
                    {
                        Console.Error.WriteLine($"Scene {scene}: {error.Message}");
                        return ExitCodes.Failure;
                    }
                }
                if (holds.Length > 0)
                {
                    var keys = new ScriptedInputSource();
                    foreach (var hold in holds)
                        hold.ScheduleOn(keys);
                    // The source is replaced only when keys were given; otherwise the session's
                    // own stays in place. All holds go onto one scripted source, since each
                    // assignment replaces the one before.
                    session.Runtime.Input.Source = keys;
                }
                if (night)
                    NightSky.Apply();
                var progress = ProgressReport.OnStandardError("shot", "frames", frames);
                // Counting starts at 1 because the screenshot frame below is the last one: 120
                // frames are 119 here and one there, and a single frame skips this loop. A close
                // request ends it early.
                for (var frame = 1; frame < frames && !session.Backend.Window.CloseRequested; frame++)
                {
                    session.Loop.RunFrame();
                    progress.Report(frame);
                }
                // Must come before the RunFrame below, which is the frame that saves the picture;
                // that is why a failed write is caught around that call and not here.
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
