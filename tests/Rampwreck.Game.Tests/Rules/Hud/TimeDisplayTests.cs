/*
 * Checks the clock's text against a start time plus the game time that has run, and its error when
 * it has no text to write to.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Hud;

public sealed class TimeDisplayTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    [Theory]
    [InlineData(9, 30, 90f, "09:31")]
    [InlineData(23, 59, 61f, "00:00")]
    [InlineData(14, 5, 0f, "14:05")]
    public void The_clock_runs_from_its_start_time_with_game_time_in_hours_and_minutes(int hour, int minute, float seconds, string expected)
    {
        var clock = new GameObject("Clock").AddComponent<TimeDisplay>();
        (clock.startHour, clock.startMinute) = (hour, minute);
        // The text sits on a child, so the clock has to look below its own object.
        var face = new GameObject("Face");
        face.transform.SetParent(clock.transform, false);
        var text = face.AddComponent<Text>();
        // Lets the clock start before the measured time; in the case of zero seconds this is the
        // only frame, and the text must already be right.
        scene.Runtime.Step(0.25f);

        // 09:30 plus 90 seconds is 09:31:30, shown without the seconds; 23:59 plus 61 seconds
        // passes midnight and shows 00:00.
        scene.Runtime.RunFor(seconds, 0.25f);

        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void A_clock_without_a_text_says_so_and_stays_blank()
    {
        new GameObject("Clock").AddComponent<TimeDisplay>();

        scene.Runtime.Run(3);

        // One entry after three frames: the message is logged once and not in each frame.
        Assert.Equal([TimeDisplay.MissingTextMessage], scene.Lines(LogType.Error));
    }

    public void Dispose() => scene.Dispose();
}
