/*
 * Checks a clip's position over time: wrapping when looped, ending when not, pausing, and seeking
 * through the time property. Clicks show up as steps steeper than the tone itself, gaps as windows
 * with too little level. The position tests render a known length and compare source.time with it,
 * within 2 ms.
 */
namespace Vantor.Tests.Audio;

public sealed class LoopTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    public void A_looping_tone_wraps_without_a_gap_or_a_click(float pitch)
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Sine(440f, 0.05f);
        var source = scene.AddSource(clip);
        source.loop = true;
        source.pitch = pitch;
        source.Play();

        var output = scene.Render(1f);

        // The 0.5 is AddSource's default volume, and pitch scales the slope with the frequency. At
        // pitch 1 this gives about 0.031 per sample.
        var steepest = 2f * MathF.PI * 440f * pitch * 0.5f / AudioScene.Rate;
        Assert.True(Signal.MaxStep(output, Signal.Left) <= 1.05f * steepest, "a step larger than the sine's own slope is a click");
        // Every 10 ms window holds a full-level sine: no silent gap at any of the ~20 wraps.
        for (var window = 0; window < 100; window++)
        {
            // 882 samples are 441 stereo frames, or 10 ms at 44100 Hz. A window does not hold
            // whole cycles, hence the tolerance on its level.
            var slice = output[(window * 882)..((window + 1) * 882)];
            Assert.Equal(0.5f / MathF.Sqrt(2f), Signal.Rms(slice, Signal.Left), 0.02f);
        }
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length_and_stops_playing()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(440f, 0.2f));
        source.Play();

        var output = scene.Render(0.4f);

        var soundEnd = (int)(0.2f * AudioScene.Rate);
        Assert.True(Signal.Rms(output[..(soundEnd * 2)]) > 0.3f);
        // One frame past the computed end of 8820 is allowed to sound before silence is required.
        Assert.Equal(0f, Signal.Peak(output[((soundEnd + 1) * 2)..]));
        Assert.False(source.isPlaying);
        Assert.Equal(0, scene.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Pause_and_unpause_resume_the_clip_where_it_was()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine());
        source.Play();
        scene.Render(0.3f);

        source.Pause();
        var paused = scene.Render(0.2f);
        Assert.Equal(0f, Signal.Peak(paused));
        // Pausing the source itself makes isPlaying false, unlike a listener pause.
        Assert.False(source.isPlaying);

        source.UnPause();
        scene.Render(0.1f);
        Assert.True(source.isPlaying);
        // 0.3 s before the pause plus 0.1 s after it; the 0.2 s rendered while paused does not
        // count.
        Assert.Equal(0.4f, source.time, 0.002f);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_play_starts_and_seeks_while_playing()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(440f, 2f));
        source.time = 1.5f;
        source.Play();
        scene.Render(0.1f);
        Assert.Equal(1.6f, source.time, 0.002f);

        source.time = 0.25f;
        scene.Render(0.1f);
        // A seek during play moves the running voice: 0.25 s plus 0.1 s rendered gives 0.35 s.
        Assert.Equal(0.35f, source.time, 0.002f);

        source.time = 5f;
        Assert.True(scene.Log.Contains(LogType.Warning, "outside the clip"));
    }
}
