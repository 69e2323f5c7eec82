/*
 * Renders sound before and after a stop or a change of clip, joins the two buffers and measures
 * the largest step in the left channel, seam included. A step may exceed the sine's own steepest
 * slope by at most 20 percent.
 */
namespace Vantor.Tests.Audio;

/// <summary>Starting and stopping sounds never clicks: a jump between neighbouring samples larger than the sound's own slope.</summary>
public sealed class DeclickTests
{
    private const float Amplitude = 0.5f;
    private const float Hz = 440f;

    // The steepest a 440 Hz sine of amplitude 0.5 gets from one sample to the next; a cut-off jumps by up to 0.5.
    private static readonly float SineSlope = 2f * MathF.PI * Hz * Amplitude / AudioScene.Rate;

    /// <summary>
    /// The stop times hit the 440 Hz wave at different phases: 0.1017 s is about 44.75 cycles,
    /// close to a trough, where a plain cut would jump by almost 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1003f)]
    [InlineData(0.1011f)]
    [InlineData(0.1017f)]
    public void Stopping_a_sound_mid_wave_fades_it_out_instead_of_cutting_it_off(float stopAt)
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(Hz), volume: Amplitude);
        source.loop = true;
        source.Play();
        var before = scene.Render(stopAt);

        source.Stop();
        var after = scene.Render(0.02f);

        var joined = before.Concat(after).ToArray();
        Assert.True(Signal.MaxStep(joined, Signal.Left) < 1.2f * SineSlope, $"a step of {Signal.MaxStep(joined, Signal.Left)}");
        // 128 stereo frames are skipped, which is the longest the fade may last.
        Assert.Equal(0f, Signal.Peak(after[(2 * 128)..]));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_clip_that_begins_away_from_zero_rises_in_and_a_new_clip_replaces_a_playing_one_without_a_click()
    {
        using var scene = new AudioScene();
        var data = new float[AudioScene.Rate];
        // A cosine starts at 1, so at volume 0.5 its first sample would jump by 0.5 if it did not
        // rise in.
        for (var i = 0; i < data.Length; i++)
            data[i] = MathF.Cos(2f * MathF.PI * Hz * i / AudioScene.Rate);
        var startsHigh = AudioClip.Create("starts high", data.Length, 1, AudioScene.Rate, data);
        var source = scene.AddSource(AudioScene.Sine(Hz), volume: Amplitude);
        source.loop = true;
        source.Play();
        var first = scene.Render(0.0507f);

        source.clip = startsHigh;
        source.Play();
        var second = scene.Render(0.05f);

        var joined = first.Concat(second).ToArray();
        Assert.True(Signal.MaxStep(joined, Signal.Left) < 1.2f * SineSlope, $"a step of {Signal.MaxStep(joined, Signal.Left)}");
        // The new clip must still reach its full level, so a mixer that avoided the click by
        // muting it would fail here.
        Assert.Equal(Amplitude, Signal.Peak(second), 0.01f);
    }
}
