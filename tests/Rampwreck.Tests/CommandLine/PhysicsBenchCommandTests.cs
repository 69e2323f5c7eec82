/*
 * Runs the physics benchmark as a process of its own, with short times and few cars, and checks
 * the JSON it prints or the error it gives. Speeds depend on the machine, so the tests compare
 * figures of one run with each other and not with fixed numbers.
 */
using System.Text.Json;
using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

public sealed class PhysicsBenchCommandTests
{
    /// <summary>
    /// With no choice given the benchmark falls back to the Hatchback on the ProvingGround; the
    /// other cases must come back under the names they were given.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Hatchback", "ProvingGround")]
    [InlineData(new[] { "--car", "sportscar", "--scene", "flat" }, "sportscar", "flat")]
    [InlineData(new[] { "--car", "rig", "--scene", "Level1" }, "rig", "Level1")]
    public void The_physics_benchmark_names_its_car_and_scene_and_sets_the_run_beside_the_bare_loop(string[] choice, string car, string scene)
    {
        var run = RampwreckProcess.Run(["bench", "physics", "--cars", "4", "--seconds", "0.5", "--warmup", "0.2", .. choice], withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        // Standard error must be wholly empty, so these times have to stay short enough that no
        // progress line is printed.
        Assert.Empty(run.Error);
        var figures = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.Equal(car, figures.GetProperty("car").GetString());
        Assert.Equal(scene, figures.GetProperty("scene").GetString());
        Assert.Equal(4, figures.GetProperty("cars").GetInt32());
        Assert.False(figures.GetProperty("nan").GetBoolean());
        var realtime = figures.GetProperty("realtimeFactor").GetDouble();
        var floor = figures.GetProperty("floorRealtimeFactor").GetDouble();
        Assert.True(realtime > 0d && floor > 0d, run.Output);
        // The ratio sets the run beside the bare loop: a run at 50 times real time over a loop at
        // 200 would give 0.25.
        Assert.Equal(realtime / floor, figures.GetProperty("floorRatio").GetDouble(), 1e-6);
    }

    [Theory]
    [InlineData("--car", "Tractor", "Unknown car 'Tractor'")]
    [InlineData("--scene", "Moon", "Unknown scene 'Moon'")]
    public void An_unknown_car_or_scene_is_refused_with_the_choices(string option, string value, string message)
    {
        // The values given are sound apart from the one under test, and nothing may be printed as
        // a result.
        var run = RampwreckProcess.Run(["bench", "physics", "--cars", "1", "--seconds", "0.1", option, value], withoutDisplay: true);

        Assert.Equal(ExitCodes.MalformedArguments, run.ExitCode);
        Assert.Contains(message, run.Error);
        Assert.Empty(run.Output);
    }
}
