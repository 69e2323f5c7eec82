/*
 * Parses the benchmark's options and plays the chosen scene through SceneWindow.Run, which builds
 * the runtime, opens the window and loads the scene before the session callback starts. The
 * callback then prepares the run in a fixed order: focus handling, frame cap and quality first,
 * then the drifting cars, and the measurement last, so that none of the set-up changes halfway
 * through the figures. RenderBench takes the measurements, and its result is printed as one JSON
 * line while progress goes to standard error.
 */
using System.CommandLine;
using System.Text.Json;
using Rampwreck.Bench;
using Rampwreck.Cli;
using Vantor.Desktop;

namespace Rampwreck.Commands;

/// <summary>
/// <c>rampwreck bench render</c>: a scene drawn uncapped in the window. Each frame advances the game by a fixed
/// 1/60 s, so every machine draws the same frames and the figure is what the game costs at its normal pace.
/// </summary>
public static class RenderBenchCommand
{
    /// <summary>
    /// Game time per frame, independent of wall time: 600 frames advance the game by 10 seconds
    /// however long they take to draw.
    /// </summary>
    private const float SecondsPerFrame = 1f / 60f;

    /// <param name="verbose">The command line's <c>--verbose</c>.</param>
    public static Command Create(Option<bool> verbose)
    {
        var scene = CommonOptions.Scene();
        var frames = CommonOptions.Frames(600);
        var size = CommonOptions.Size("--size", "Window size.");
        var drifting = CommonOptions.Whole(
            "--drifting-cars", $"Cars doing hand-brake donuts ahead of the scene's start, 0 to {DriftingCars.Most}.", "N", 0, 0, DriftingCars.Most);
        var withoutEffects = new Option<bool>("--no-drift-effects")
        {
            Description = "The drifting cars make no smoke, dust or skid marks: beside a run with them, what their particles and trails cost.",
        };
        var share = new Option<bool>("--effects-share")
        {
            Description = $"Draws the scene's particles and trails in alternate blocks of {EffectsShare.BlockFrames} frames and prints the median frame rates with and without them.",
        };
        var profile = new Option<bool>("--profile")
        {
            Description = "Adds where the main thread's frames went: milliseconds per frame in each part of the loop and each render pass, and each pass's draw calls and triangles.",
        };
        var finishPasses = new Option<bool>("--finish-passes")
        {
            Description = "With --profile: each render pass waits for the rasteriser to finish it, so that its time holds its shading too (the frames get slower).",
        };
        var quality = new Option<string>("--quality")
        {
            Description = "The graphics quality level to draw at.",
            HelpName = "LEVEL",
            DefaultValueFactory = _ => QualityState.DefaultLevels[QualityState.DefaultLevel].Name,
        };
        // Restricts the value to the known level names, since the action later looks the name up
        // by index and a name that is not found would give -1.
        quality.AcceptOnlyFromAmong([.. QualityState.DefaultLevels.Select(level => level.Name)]);
        var render = new Command("render", "Draws a scene in the window and prints one JSON line: frame rates and peak memory.")
        {
            scene,
            frames,
            size,
            drifting,
            withoutEffects,
            share,
            profile,
            finishPasses,
            quality,
        };
        var runtimeOptions = RuntimeOptionSet.ForTools(verbose);
        runtimeOptions.AddTo(render);
        // The --no-drift-effects switch is turned round here: leaving it out passes driftEffects
        // as true.
        render.SetAction(result => Run(
            runtimeOptions.Read(result), result.GetValue(scene)!, result.GetValue(frames), result.GetValue(size), result.GetValue(drifting),
            !result.GetValue(withoutEffects), result.GetValue(share), result.GetValue(quality)!, result.GetValue(profile),
            result.GetValue(finishPasses)));
        return render;
    }

    /// <summary>
    /// An unknown scene, a missing display or a window that fails to open ends in SceneWindow.Run
    /// with its own exit code, and the callback below never runs.
    /// </summary>
    private static int Run(RuntimeSetup setup, string scene, int frames, PixelSize size, int driftingCars, bool driftEffects, bool effectsShare,
        string quality, bool profile, bool finishPasses) =>
        SceneWindow.Run(
            setup,
            scene,
            new WindowSettings($"{PlayCommand.WindowTitle} bench — {scene}", size.Width, size.Height, Resizable: false),
            new FixedFrameClock(SecondsPerFrame),
            session =>
            {
                // Counted frames: another window taking the focus must not pause what they draw.
                session.Loop.FollowsWindowFocus = false;
                session.Runtime.Rendering.Display.targetFrameRate = -1;
                // The level is set by its position in QualitySettings.names, so those names must
                // match the ones the option accepts.
                QualitySettings.SetQualityLevel(Array.IndexOf(QualitySettings.names, quality));
                // With 0 cars the block is skipped, extra frame included. With cars, that frame
                // runs before the progress report exists and is not part of its total.
                if (driftingCars > 0)
                {
                    // After the scene's first frame, in which its controller places the player's car and binds the player to it.
                    session.Loop.RunFrame();
                    DriftingCars.Spawn(driftingCars, driftEffects);
                }
                var progress = ProgressReport.OnStandardError("bench render", "frames", RenderBench.WarmupFrames + frames);
                // Asking for --finish-passes alone also turns profiling on, because waiting for
                // each pass only matters to the per-pass times.
                Console.WriteLine(JsonSerializer.Serialize(RenderBench.Measure(session, scene, frames, driftingCars, driftEffects, effectsShare, profile || finishPasses, finishPasses, progress)));
                return ExitCodes.Success;
            });
}
