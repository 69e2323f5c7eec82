/*
 * Records a crash into a wall headless, then opens the recording in the window and checks the shot
 * against it. The test reads the file itself to learn the crash time, so the expected value comes
 * from the recording and not from a fixed number. The command's output gives the time shown, and
 * the picture's bottom rows give the timeline's colours.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Rampwreck.Cli;
using Rampwreck.Game;
using Rampwreck.Replays;

namespace Rampwreck.Tests;

/// <summary>A replay opened in the window, jumped to its crash with the key and shot from the orbit camera.</summary>
[Trait("Category", "Window")]
public sealed partial class ReplayWindowTests : IDisposable
{
    /// <summary>
    /// Playback goes on after the jump, so this must stay small enough for the shot to fall before
    /// the crash; otherwise the time range and the order of the colours below would both fail.
    /// </summary>
    private const int Frames = 20;

    private readonly TemporaryDirectory directory = new();

    [WindowFact]
    public void The_crash_key_jumps_to_just_before_the_crash_marked_on_the_timeline_and_the_shot_shows_it()
    {
        var file = directory.File("wall.rwreplay");
        var recorded = RampwreckProcess.Run(["sim", "--scene", "wall", "--seconds", "6", "--input", "0-6:throttle=1", "--record", file]);
        Assert.True(recorded.ExitCode == ExitCodes.Success, recorded.ToString());
        var timeline = new ReplayTimeline(ReplayReader.Load(file));
        // The run has to contain a crash, or there would be no time to compare with.
        Assert.NotEqual(Replay.NoCrash, timeline.CrashFrame);
        var crash = timeline.TimeAt(timeline.CrashFrame);

        var shot = directory.File("crash.png");
        // The number after the @ is when the key goes down, and both presses must come early
        // within the 20 frames to show in the shot.
        var run = RampwreckProcess.Run(["replay", file, "--size", "640x360", "--frames", $"{Frames}", "--press", "K@2", "--press", "C@3", "--out", shot]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var shown = float.Parse(ShownTime().Match(run.Output).Groups[1].Value, CultureInfo.InvariantCulture);
        // From a second before the crash, the frames after the key played on at normal speed.
        Assert.InRange(shown, crash - ReplayViewer.CrashLeadSeconds, crash);

        var image = Screenshot.Read(shot);
        // At 360 rows the band starts at row 306, so the lowest 54 rows are searched.
        var band = image.Height * 85 / 100;
        var bottom = Enumerable.Range(band, image.Height - band).SelectMany(y => Enumerable.Range(0, image.Width).Select(x => (x, colour: image.At(x, y)))).ToList();
        // Marker and played part are both strong in red and are told apart by green: below 0.3 for
        // the marker, between 0.3 and 0.6 for the played part, so no pixel counts as both.
        var marker = bottom.Where(pixel => pixel.colour.r > 0.85f && pixel.colour.g < 0.3f && pixel.colour.b < 0.3f).Select(pixel => pixel.x).ToList();
        var played = bottom.Where(pixel => pixel.colour.r > 0.85f && pixel.colour.g is > 0.3f and < 0.6f && pixel.colour.b < 0.25f).Select(pixel => pixel.x).ToList();
        Assert.NotEmpty(marker);
        Assert.NotEmpty(played);
        // Max and Min throw on an empty list, which is why both lists are checked first.
        Assert.True(played.Max() < marker.Min(), $"The played part ends at x {played.Max()}, before the crash marker at x {marker.Min()}.");

        // The car and the wall are dark against the sky and the ground round them, whatever colour those are.
        var middle = image.Block(image.Width / 4, image.Height / 4, image.Width / 2, image.Height / 2).ToList();
        // Without the cast to double the division would be between whole numbers and give 0 for
        // nearly every picture.
        var dark = middle.Count(colour => Pixels.Brightness(colour) < 0.25) / (double)middle.Count;
        Assert.True(dark is > 0.1 and < 0.9, $"The middle of the view shows the car and the wall, not a flat colour: {dark:P0} of it dark.");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// The closing bracket ties the match to the time at the end of the parenthesis. Without a
    /// match the group is empty and float.Parse throws.
    /// </summary>
    [GeneratedRegex(@"at (\d+\.\d+) s\)")]
    private static partial Regex ShownTime();
}
