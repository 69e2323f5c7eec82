using System.Diagnostics;
using Vantor;
using Xunit.Sdk;

namespace Rampwreck.Testing;

/// <summary>
/// Named steps for end-to-end tests that drive a real runtime frame by frame ("step until the car stops"): a step
/// that does not happen in time fails with its name and what was last seen, rather than letting the test run on into
/// an assertion that no longer says what went wrong.
/// </summary>
public static class Steps
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Steps frames of <paramref name="frame"/> seconds until <paramref name="done"/> holds, for at most
    /// <paramref name="withinSeconds"/> seconds of game time.
    /// </summary>
    /// <param name="step">What should happen, as the failure message names it ("the car comes to rest").</param>
    /// <param name="seen">What the test watches, shown as last seen when the step fails ("speed 3.2 m/s").</param>
    public static void StepUntil(this Runtime runtime, string step, Func<bool> done, float withinSeconds, Func<object?> seen, float frame = Frame)
    {
        var frames = (int)MathF.Ceiling(withinSeconds / frame - 1e-4f);
        FramesUntil(step, () => runtime.Step(frame), done, frames, $"within {withinSeconds:0.###} s of game time ({frames} frames)", seen);
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, for at most <paramref name="wallClockLimit"/> of real time: for
    /// a step that waits on work outside the runtime (a read on another thread, a window's input events), which
    /// takes real time however many frames pass.
    /// </summary>
    public static void StepUntil(this Runtime runtime, string step, Func<bool> done, TimeSpan wallClockLimit, Func<object?> seen, float frame = Frame)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > wallClockLimit)
                throw Failed(step, $"within {wallClockLimit.TotalSeconds:0.#} s", seen);
            runtime.Step(frame);
        }
    }

    /// <summary>Runs frames of <paramref name="loop"/> until <paramref name="done"/> holds, for at most <paramref name="withinFrames"/> frames.</summary>
    public static void RunUntil(this GameLoop loop, string step, Func<bool> done, int withinFrames, Func<object?> seen) =>
        FramesUntil(step, loop.RunFrame, done, withinFrames, $"within {withinFrames} frames", seen);

    /// <summary>
    /// Steps the whole number of frames of <paramref name="frame"/> seconds nearest to <paramref name="seconds"/> of game
    /// time, calling <paramref name="afterEachFrame"/> after each.
    /// </summary>
    public static void StepFor(this Runtime runtime, float seconds, Action? afterEachFrame = null, float frame = Frame)
    {
        var frames = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(frame);
            afterEachFrame?.Invoke();
        }
    }

    private static void FramesUntil(string step, Action runFrame, Func<bool> done, int withinFrames, string limit, Func<object?> seen)
    {
        for (var frames = 0; !done(); frames++)
        {
            if (frames == withinFrames)
                throw Failed(step, limit, seen);
            runFrame();
        }
    }

    private static XunitException Failed(string step, string limit, Func<object?> seen) =>
        new($"Step \"{step}\" did not happen {limit}; last seen: {seen() ?? "nothing"}.");
}
