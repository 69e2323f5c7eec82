/*
 * Runs the sim command as a process of its own and judges it by its exit code, the JSON summary on
 * standard output, the messages on standard error and, where asked for, the telemetry file.
 * Scripts given with --input are entries parted by semicolons, each a time or a time range in
 * seconds followed by controls or an action. The expected figures are mostly ranges, so that small
 * changes in the physics do not fail a test while a car that stands still, tips over or runs wild
 * does. Damage and Names at the end pull the crash figures out of a summary.
 */
using System.Text.Json;
using Rampwreck.Cli;

namespace Rampwreck.Tests.CommandLine;

public sealed class SimCommandTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void A_full_throttle_run_on_flat_ground_prints_one_summary_and_a_telemetry_line_per_step()
    {
        var telemetry = directory.File("run.jsonl");
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "4", "--input", "0-4:throttle=1", "--telemetry", telemetry]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.Equal("flat", summary.GetProperty("scene").GetString());
        // Four seconds at 50 steps a second make 200 steps, and the telemetry below must have as
        // many lines.
        Assert.Equal(200, summary.GetProperty("steps").GetInt32());
        Assert.False(summary.GetProperty("nan").GetBoolean());
        var final = summary.GetProperty("final");
        Assert.InRange(final.GetProperty("speed").GetSingle(), 8f, 20f);
        Assert.Equal(4, final.GetProperty("wheelsGrounded").GetInt32());
        Assert.True(final.GetProperty("upright").GetSingle() > 0.99f);
        Assert.InRange(summary.GetProperty("distance").GetSingle(), 15f, 45f);

        var samples = File.ReadAllLines(telemetry);
        Assert.Equal(200, samples.Length);
        // The last sample is taken after four seconds of full throttle, when the car must be in a
        // forward gear.
        var last = JsonDocument.Parse(samples[^1]).RootElement;
        Assert.Equal(4, last.GetProperty("wheels").GetArrayLength());
        Assert.True(last.GetProperty("gear").GetInt32() >= 1);
    }

    [Fact]
    public void A_run_that_goes_well_prints_its_summary_and_nothing_on_the_console()
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Empty(run.ErrorBesidesProgress);
        // The summary has to stay on one line, so that a caller can read standard output line by
        // line.
        Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Both runs start at the same speed on the same ground; only the hand brake and full steering
    /// of the first should break the tyres loose.
    /// </summary>
    [Theory]
    [InlineData("0-4:throttle=1,steer=1,handbrake=1", true)]
    [InlineData("0-4:throttle=0.3", false)]
    public void A_hand_brake_drift_on_asphalt_leaves_smoke_in_the_air_and_marks_on_the_ground_where_a_straight_run_leaves_none(string script, bool drift)
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "5", "--start-speed", "15", "--input", script]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var effects = JsonDocument.Parse(run.Output.Trim()).RootElement.GetProperty("effects");
        // Comparing with the flag checks both cases in one line: above 20 particles for the drift,
        // and at most 20 for the straight run.
        Assert.Equal(drift, effects.GetProperty("particlesPeak").GetInt32() > 20);
        Assert.Equal(drift, effects.GetProperty("skidSegments").GetInt32() > 0);
        Assert.Equal(0, effects.GetProperty("trailsActive").GetInt32());
        // The particles still alive at the end can never outnumber the peak, whichever case ran.
        Assert.InRange(effects.GetProperty("particlesAlive").GetInt32(), 0, effects.GetProperty("particlesPeak").GetInt32());
    }

    [Fact]
    public void A_parked_car_facing_downhill_holds_on_its_hand_brake_and_several_cars_drive_side_by_side()
    {
        // The heading of 180 turns the cars to face down the slope, so the hand brake alone has to
        // hold them for the five seconds.
        var run = RampwreckProcess.Run(["sim", "--scene", "slope:8", "--heading", "180", "--seconds", "5", "--input", "0-5:handbrake=1", "--cars", "3"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.True(summary.GetProperty("distance").GetSingle() < 0.1f, run.Output);
        Assert.True(summary.GetProperty("maxSpeed").GetSingle() < 0.5f, run.Output);
        // A car that is held still must report exactly zero slip, not the noise of a tiny speed.
        Assert.Equal(0f, summary.GetProperty("maxBodySlip").GetSingle());
    }

    /// <summary>
    /// Steering is held to the right with no throttle, so the car turns on its starting speed
    /// alone.
    /// </summary>
    [Fact]
    public void Telemetry_follows_the_heading_through_a_right_turn_and_the_summary_keeps_the_largest_body_slip()
    {
        var telemetry = directory.File("turn.jsonl");
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "3", "--start-speed", "15", "--input", "0-3:steer=1", "--telemetry", telemetry]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var samples = File.ReadAllLines(telemetry).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        var headings = samples.Select(sample => sample.GetProperty("heading").GetSingle()).ToArray();
        var slips = samples.Select(sample => sample.GetProperty("bodySlip").GetSingle()).ToArray();
        Assert.InRange(headings[0], -0.5f, 0.5f);
        // A right turn makes the heading grow from about zero. The upper limit keeps the car
        // within half a turn, and a turn to the left would fail the lower one.
        Assert.InRange(headings[^1], 30f, 180f);
        // Slip is an angle without a sign, from 0 to 90 degrees, so a slide to either side counts
        // alike.
        Assert.All(slips, slip => Assert.InRange(slip, 0f, 90f));
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        // Telemetry has a line for each step, so its largest slip must be the one the summary
        // kept, within rounding.
        Assert.Equal(slips.Max(), summary.GetProperty("maxBodySlip").GetSingle(), 1e-3f);
        // Without this, a slip stuck at zero in both places would pass the comparison above.
        Assert.True(slips.Max() > 0.5f);
    }

    [Fact]
    public void A_run_into_the_wall_reports_the_crash_and_a_scripted_restore_undoes_it()
    {
        // Both runs hit the wall in the same way. The second goes on to seven seconds, because its
        // restore comes at second 6, after the first run's five seconds are over.
        var crash = Damage(RampwreckProcess.Run(["sim", "--scene", "wall", "--start-speed", "20", "--seconds", "5", "--input", "0-1:throttle=0.2"]));
        var repaired = Damage(RampwreckProcess.Run(["sim", "--scene", "wall", "--start-speed", "20", "--seconds", "7", "--input", "0-1:throttle=0.2;6:restore"]));

        Assert.InRange(crash.GetProperty("maxDent").GetSingle(), 0.1f, 0.8f);
        Assert.True(crash.GetProperty("meanDent").GetSingle() > 0f);
        // How hard the bonnet is hit decides whether it hangs loose or comes off, so either list
        // will do.
        Assert.Contains("Bonnet", Names(crash, "loose").Concat(Names(crash, "detached")));
        Assert.Contains(Names(crash, "glassBroken"), name => name.StartsWith("Headlamp", StringComparison.Ordinal));
        // The front takes the blow: the right headlamp is wrecked while a lamp at the tail keeps
        // its full health.
        Assert.Equal(0f, crash.GetProperty("partsHealth").GetProperty("Headlamp right").GetSingle());
        Assert.Equal(100f, crash.GetProperty("partsHealth").GetProperty("Tail lamp left").GetSingle());

        Assert.Equal(0f, repaired.GetProperty("maxDent").GetSingle());
        Assert.Empty(Names(repaired, "loose"));
        Assert.Empty(Names(repaired, "detached"));
        Assert.Empty(Names(repaired, "glassBroken"));
        // A restore has to heal all the parts, not only those whose damage the lists above name.
        Assert.All(repaired.GetProperty("partsHealth").EnumerateObject(), part => Assert.Equal(100f, part.Value.GetSingle()));
    }

    [Fact]
    public void Resets_in_quick_succession_keep_the_car_two_metres_above_the_ground_instead_of_stacking_up()
    {
        // Twenty resets, from 0.0 to 1.9 seconds, a tenth apart. The invariant format keeps the
        // decimal point on machines that would write a comma, which the script does not take.
        var resets = string.Join(";", Enumerable.Range(0, 20).Select(i => FormattableString.Invariant($"{i * 0.1f:0.0}:reset")));

        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "2", "--input", resets]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        // The second number of the position is the height. Resets that each lifted the car from
        // where it was would add up far beyond the limit of 2.5.
        var height = JsonDocument.Parse(run.Output.Trim()).RootElement.GetProperty("final").GetProperty("position")[1].GetSingle();
        Assert.InRange(height, 0f, 2.5f);
    }

    /// <summary>
    /// An unknown scene, a slope without a number, an unknown control, a car index out of range and
    /// a negative time; the last column is what the message must mention.
    /// </summary>
    [Theory]
    [InlineData("--scene", "moon", "moon")]
    [InlineData("--scene", "slope:x", "slope:x")]
    [InlineData("--input", "0-1:gas=1", "gas")]
    [InlineData("--car", "7", "Car 7")]
    [InlineData("--seconds", "-1", "--seconds")]
    public void Bad_input_is_a_clear_error_with_exit_code_2(string option, string value, string named)
    {
        // A scene under test takes the place of the flat one, so that the option is not given
        // twice.
        string[] arguments = option == "--scene" ? ["sim", option, value] : ["sim", "--scene", "flat", "--seconds", "1", option, value];

        var run = RampwreckProcess.Run(arguments);

        Assert.Equal(ExitCodes.MalformedArguments, run.ExitCode);
        Assert.Contains(named, run.Error);
        Assert.Empty(run.Output.Trim());
    }

    [Fact]
    public void The_autopilot_drives_the_proving_ground_s_own_player_car_round_the_oval_along_its_path()
    {
        // This scene has a player car of its own and the command line names no other, so the
        // autopilot takes that one.
        var run = RampwreckProcess.Run(["sim", "--scene", "ProvingGround", "--seconds", "45", "--autopilot"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Empty(run.ErrorBesidesProgress);
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        var autopilot = summary.GetProperty("autopilot");
        Assert.Equal("Oval path", autopilot.GetProperty("path").GetString());
        // Round the whole oval and on: a lap is about 520 m.
        Assert.InRange(autopilot.GetProperty("progress").GetSingle(), autopilot.GetProperty("pathLength").GetSingle(), 2000f);
        // Progress is measured along the path and distance by the car's travel. The two may differ
        // by a tenth, since a car can cut the bends a little, but progress without driving would
        // fail.
        Assert.InRange(summary.GetProperty("distance").GetSingle(), 0.9f * autopilot.GetProperty("progress").GetSingle(), 2000f);
        Assert.True(summary.GetProperty("final").GetProperty("upright").GetSingle() > 0.99f, run.Output);
        // The car ran into nothing: not a second car the scene would have spawned where the run's car starts.
        Assert.Equal(0f, summary.GetProperty("damage").GetProperty("maxDent").GetSingle());
    }

    /// <summary>
    /// The two refusals differ: the flat scene has no path to follow, and the scene with a path
    /// gets a script that would fight the autopilot for the controls.
    /// </summary>
    [Theory]
    [InlineData("flat", "", "has no path")]
    [InlineData("ProvingGround", "0-1:throttle=1", "--autopilot drives the car itself")]
    public void The_autopilot_is_refused_in_a_scene_without_a_path_and_beside_scripted_controls(string scene, string input, string named)
    {
        // The input option is passed in both cases; an empty script must not count as scripted
        // controls, or the first case would get the second one's message.
        var run = RampwreckProcess.Run(["sim", "--scene", scene, "--seconds", "1", "--autopilot", "--input", input]);

        Assert.Equal(ExitCodes.MalformedArguments, run.ExitCode);
        Assert.Contains(named, run.Error);
        Assert.Empty(run.Output.Trim());
    }

    /// <summary>The middle of the gas pedal and of the right steering button on the 1280×720 screen, 0..1 from the top-left.</summary>
    private const string Gas = "touch=0.913,0.797";
    /// <summary>
    /// On that screen this is about 307 pixels from the left and 599 from the top.
    /// </summary>
    private const string SteerRight = "touch=0.24,0.832";

    /// <summary>
    /// The last column is the side the car must end on: 1 for right, -1 for left, 0 for straight
    /// on. A tilt of 0.03 is too small to steer. The wheel's finger starts about 110 pixels above
    /// the middle (0.153 of 720) and ends about 110 to its right (0.086 of 1280), so it stays on
    /// the rim through the quarter turn.
    /// </summary>
    [Theory]
    [InlineData("buttons", "0-4:" + Gas, 0)]
    [InlineData("buttons", "0-4:" + Gas + "," + SteerRight, 1)]
    [InlineData("tilt", "0-4:" + Gas + ",tilt=-0.4", -1)]
    [InlineData("tilt", "0-4:" + Gas + ",tilt=0.03", 0)]
    // A finger on the top of the wheel's rim, dragged a quarter turn clockwise round its middle at (0.1406, 0.75).
    [InlineData("wheel", "0-4:" + Gas + ";0-0.1:touch=0.1406,0.597;0.1-4:touch=0.2266,0.75", 1)]
    public void Playing_as_a_phone_the_scripts_fingers_and_tilt_drive_the_car_through_the_touch_controls(string controls, string script, int side)
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--mobile", "--controls", controls, "--seconds", "4", "--input", script]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        // Having covered this distance shows that the finger on the gas pedal worked, whichever
        // way of steering was chosen.
        Assert.True(summary.GetProperty("distance").GetSingle() > 15f, run.Output);
        var sideways = summary.GetProperty("final").GetProperty("position")[0].GetSingle();
        // Straight on allows half a metre either way. Otherwise the product with the side turns a
        // move the right way positive: -4 to the left times -1 is 4, which passes the limit of 3.
        if (side == 0)
            Assert.InRange(sideways, -0.5f, 0.5f);
        else
            Assert.True(sideways * side > 3f, $"the car ends up {(side > 0 ? "right" : "left")} of where it started: {run.Output}");
    }

    /// <summary>
    /// Touch and the choice of controls need the phone mode; that mode in turn rules out pedal
    /// scripts and more than one car, and the kind of controls must be a known one.
    /// </summary>
    [Theory]
    [InlineData("--input 0-1:touch=0.5,0.5", "need --mobile")]
    [InlineData("--controls tilt", "needs --mobile")]
    [InlineData("--mobile --input 0-1:throttle=1", "touch controls")]
    [InlineData("--mobile --cars 2", "--cars must be 1")]
    [InlineData("--mobile --controls sideways", "sideways")]
    public void Options_that_do_not_go_together_with_playing_as_a_phone_are_refused_with_exit_code_2(string options, string named)
    {
        // Splitting at spaces makes separate arguments of one readable string, so no value in the
        // cases may hold a space itself.
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1", .. options.Split(' ')]);

        Assert.Equal(ExitCodes.MalformedArguments, run.ExitCode);
        Assert.Contains(named, run.Error);
        Assert.Empty(run.Output.Trim());
    }

    /// <summary>
    /// The shop name in either letter case and the index 5 must all pick the same vehicle.
    /// </summary>
    [Theory]
    [InlineData("bike")]
    [InlineData("BIKE")]
    [InlineData("5")]
    public void The_bike_rides_by_its_shop_name_or_index_and_stays_upright_on_both_wheels(string car)
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--car", car, "--seconds", "4", "--input", "0-4:throttle=1"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var summary = JsonDocument.Parse(run.Output.Trim()).RootElement;
        Assert.Equal(5, summary.GetProperty("car").GetInt32());
        // Both of its wheels are on the ground; a car would report 4.
        Assert.Equal(2, summary.GetProperty("final").GetProperty("wheelsGrounded").GetInt32());
        Assert.True(summary.GetProperty("final").GetProperty("upright").GetSingle() > 0.99f);
        Assert.False(summary.GetProperty("onFoot").GetBoolean());
        // Nobody is on foot and nothing is hitched in a plain ride, yet the summary must still
        // carry both fields.
        Assert.False(summary.GetProperty("hitched").GetBoolean());
    }

    /// <summary>
    /// Walking and getting in need the player on foot, which the message must point out by naming
    /// the option; being on foot does not go together with playing as a phone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--car", "unicycle" }, "unicycle")]
    [InlineData(new[] { "--input", "0-1:walk=0,1" }, "--on-foot")]
    [InlineData(new[] { "--input", "1:enter" }, "--on-foot")]
    [InlineData(new[] { "--on-foot", "--mobile" }, "--mobile")]
    public void Walking_without_the_player_on_foot_and_an_unknown_vehicle_are_refused(string[] options, string named)
    {
        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "1", .. options]);

        Assert.Equal(ExitCodes.MalformedArguments, run.ExitCode);
        Assert.Contains(named, run.Error);
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// Returns the damage part of a run's summary. The exit code is checked first, so a failed run
    /// shows what it printed instead of an error from the JSON parser.
    /// </summary>
    private static JsonElement Damage(ProcessResult run)
    {
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        return JsonDocument.Parse(run.Output.Trim()).RootElement.GetProperty("damage");
    }

    /// <summary>
    /// Reads one of the damage lists, such as "loose" or "detached", as plain names; a summary
    /// without that list makes GetProperty throw, which fails the test.
    /// </summary>
    private static string[] Names(JsonElement damage, string list) => [.. damage.GetProperty(list).EnumerateArray().Select(name => name.GetString()!)];
}
