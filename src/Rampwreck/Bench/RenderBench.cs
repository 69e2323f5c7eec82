using System.Diagnostics;
using Rampwreck.Cli;

namespace Rampwreck.Bench;

/// <summary>
/// Times whole frames (simulation, drawing and presenting) of a scene running in the window, after a warm-up that
/// takes the first uploads and shader compiles out of the figures.
/// </summary>
public static class RenderBench
{
    public const int WarmupFrames = 30;

    private const double BytesPerMegabyte = 1024d * 1024d;

    /// <param name="progress">Told the number of frames drawn, warm-up included, after each frame.</param>
    /// <param name="driftingCars">The cars <see cref="DriftingCars"/> added to the scene, for the figures to name.</param>
    /// <param name="driftEffects">Whether those cars make their particles and trails, for the figures to name.</param>
    /// <param name="effectsShare">Times frames with the scene's particles and trails drawn apart from frames without (<see cref="EffectsShare"/>).</param>
    /// <param name="profile">Adds where the timed frames went (<see cref="RenderProfile"/>).</param>
    /// <param name="finishPasses">Makes each render pass wait for the rasteriser (<see cref="Vantor.Desktop.RenderPassTimes.FinishEachPass"/>).</param>
    public static RenderBenchResult Measure(
        SceneWindow session, string scene, int frames, int driftingCars, bool driftEffects, bool effectsShare, bool profile = false, bool finishPasses = false,
        IProgress<long>? progress = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        for (var i = 0; i < WarmupFrames && !session.Backend.Window.CloseRequested; i++)
        {
            session.Loop.RunFrame();
            progress?.Report(i + 1);
        }
        // A scene may ask for a frame rate when it starts (the menu asks for 60); the figures are of the uncapped frame.
        session.Runtime.Rendering.Display.targetFrameRate = -1;
        var frameTimes = new double[frames];
        var share = effectsShare ? new EffectsShare(frames) : null;
        var passes = session.Backend.Statistics.Passes;
        session.Loop.Times.Reset();
        passes.Reset();
        passes.FinishEachPass = finishPasses;
        var timed = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            share?.BeforeFrame(i);
            var begin = Stopwatch.GetTimestamp();
            session.Loop.RunFrame();
            frameTimes[i] = Stopwatch.GetElapsedTime(begin).TotalSeconds;
            share?.AfterFrame(i, frameTimes[i]);
            progress?.Report(WarmupFrames + i + 1);
        }

        var elapsed = Stopwatch.GetElapsedTime(timed);

        Array.Sort(frameTimes);
        using var process = Process.GetCurrentProcess();
        var display = session.Runtime.Rendering.Display;
        var shares = share?.MedianFps();
        return new RenderBenchResult(
            scene,
            driftingCars,
            driftEffects,
            frames,
            display.width,
            display.height,
            Math.Round(1d / Percentile.OfSorted(frameTimes, 0.5), 1),
            Math.Round(1d / Percentile.OfSorted(frameTimes, 0.99), 1),
            Math.Round(process.PeakWorkingSet64 / BytesPerMegabyte, 1),
            session.Backend.Statistics.DrawCallsLastFrame,
            shares?.Drawn,
            shares?.Hidden,
            profile ? RenderProfile.Of(session.Loop.Times, passes, elapsed, frames) : null);
    }
}
