/*
 * Checks that the frame counter measures real time, by running the same two seconds of frames at
 * different time scales.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Hud;

public sealed class FPSCounterTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    [Theory]
    [InlineData(1f, 60f, "60")]
    [InlineData(0.5f, 60f, "60")]
    [InlineData(0.3f, 60f, "60")]
    [InlineData(2f, 30f, "30")]
    public void The_counter_shows_frames_per_real_second_whatever_the_time_scale(float timeScale, float framesPerSecond, string expected)
    {
        var text = new GameObject("FPS").AddComponent<Text>();
        text.gameObject.AddComponent<FPSCounter>();
        Time.timeScale = timeScale;

        // The frame length is real time. At a scale of 0.5 a counter that divided by game time
        // would show 120 instead of 60.
        scene.Runtime.RunFor(2f, 1f / framesPerSecond);

        Assert.Equal(expected, text.text);
    }

    public void Dispose() => scene.Dispose();
}
