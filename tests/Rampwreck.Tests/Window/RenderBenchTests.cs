/*
 * Runs the render benchmark as a separate process and reads the JSON it prints. The figures depend
 * on the machine, so the tests check relations between them, signs and wide ranges instead of
 * exact rates. Options decide which properties exist: drifting cars, the effects' share and the
 * profile add their own, and the first test checks that the effects' figures are left out by
 * default.
 */
using System.Text.Json;
using Rampwreck.Cli;
using Rampwreck.Game;

namespace Rampwreck.Tests;

[Trait("Category", "Window")]
public sealed class RenderBenchTests
{
    [WindowFact]
    public void Bench_render_prints_one_JSON_line_of_frame_rates_and_peak_memory()
    {
        var run = RampwreckProcess.Run(["bench", "render", "--scene", ShowcaseScenes.Sandbox, "--frames", "300"]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());

        // Single also guards the format: a second line on standard output, such as a log message,
        // would break a reader that expects one JSON document.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        using var json = JsonDocument.Parse(line);
        var figures = json.RootElement;
        Assert.Equal(ShowcaseScenes.Sandbox, figures.GetProperty("scene").GetString());
        Assert.Equal(300, figures.GetProperty("frames").GetInt32());
        var median = figures.GetProperty("fpsMedian").GetDouble();
        var low = figures.GetProperty("fps1PercentLow").GetDouble();
        Assert.True(median > 0 && low > 0 && low <= median, $"The 1 % low is a slow frame's rate, so at most the median: {line}");
        // A .NET process with a window, fonts and a scene resident holds tens of megabytes at least.
        Assert.InRange(figures.GetProperty("peakWorkingSetMB").GetDouble(), 20, 4096);
        // The property must be missing altogether; one present with a null value would fail here.
        Assert.False(figures.TryGetProperty("effectsDrawnFpsMedian", out _), "The effects' share is measured only when asked for.");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bench_render_can_add_cars_drifting_ahead_of_the_player_and_names_them_in_its_figures(bool withoutEffects)
    {
        // The switch turns the effects off, so the figure checked below is the opposite of the
        // parameter.
        string[] effects = withoutEffects ? ["--no-drift-effects"] : [];
        var run = RampwreckProcess.Run(["bench", "render", "--scene", "ProvingGround", "--frames", "60", "--drifting-cars", "4", .. effects]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());

        using var json = JsonDocument.Parse(run.Output.Trim());
        var figures = json.RootElement;
        Assert.Equal(4, figures.GetProperty("driftingCars").GetInt32());
        Assert.Equal(!withoutEffects, figures.GetProperty("driftEffects").GetBoolean());
        Assert.True(figures.GetProperty("fpsMedian").GetDouble() > 0);
    }

    [WindowFact]
    public void Bench_render_with_the_effects_share_times_frames_with_and_without_particles_and_trails()
    {
        var run = RampwreckProcess.Run(["bench", "render", "--scene", "ProvingGround", "--frames", "90", "--drifting-cars", "2", "--effects-share"]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());

        using var json = JsonDocument.Parse(run.Output.Trim());
        var figures = json.RootElement;
        // Both medians must be above zero, which proves that frames of both kinds were timed.
        // Which one is higher is left open, as it may vary from run to run.
        Assert.True(figures.GetProperty("effectsDrawnFpsMedian").GetDouble() > 0, run.Output);
        Assert.True(figures.GetProperty("effectsHiddenFpsMedian").GetDouble() > 0, run.Output);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bench_render_with_the_profile_splits_the_frame_into_the_loop_and_the_render_passes(bool finishPasses)
    {
        // Either switch alone must bring the profile: --finish-passes is given here without
        // --profile.
        string[] profile = finishPasses ? ["--finish-passes"] : ["--profile"];
        var run = RampwreckProcess.Run(["bench", "render", "--scene", "ProvingGround", "--frames", "30", .. profile]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());

        using var json = JsonDocument.Parse(run.Output.Trim());
        var figures = json.RootElement.GetProperty("profile");
        double Figure(string name) => figures.GetProperty(name).GetDouble();
        var frame = Figure("frameMs");
        // The names are separate stretches of one frame, so their times may be added. With a frame
        // of 10 ms the sum must lie between 9 and 10.01; a stretch counted twice could push it
        // over the top, and a large one left out would drop it below. A new pass with its own
        // figure has to join this list.
        var parts = new[] { "stepMs", "shadowsMs", "opaqueMs", "skyMs", "effectsMs", "transparentMs", "edgeFilterMs", "overlayMs", "presentMs", "finishMs" }
            .Sum(Figure);
        // The parts cover the loop end to end; only the benchmark's own bookkeeping between frames lies outside them.
        Assert.InRange(parts, 0.9 * frame, frame + 0.01);
        // The proving ground's car throws its shadow, and every draw has at least one triangle.
        Assert.True(Figure("shadowDraws") > 0 && Figure("shadowTriangles") >= Figure("shadowDraws"), run.Output);
        // Fewer triangles than draws would mean that some draw was counted with nothing in it.
        Assert.True(Figure("opaqueDraws") > 0 && Figure("opaqueTriangles") >= Figure("opaqueDraws"), run.Output);
    }
}
