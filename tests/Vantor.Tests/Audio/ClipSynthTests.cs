/*
 * Checks the synthesised clips by reading their samples back and measuring them. Loopable sounds
 * are judged by the step from the last sample to the first, which must not exceed the largest step
 * inside the clip. Bursts and pings are judged by their peaks at the start and end.
 */
namespace Vantor.Tests.Audio;

public sealed class ClipSynthTests
{
    private static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        return data;
    }

    /// <summary>The jump from the last sample back to the first, against the largest jump inside the clip.</summary>
    private static (float Wrap, float Inside) Steps(float[] data)
    {
        var inside = 0f;
        for (var i = 1; i < data.Length; i++)
            inside = MathF.Max(inside, MathF.Abs(data[i] - data[i - 1]));
        // For the samples 0, 0.5, 0.2 the wrap step is 0.2 and the largest inner step is 0.5, so
        // that clip would loop without a click.
        return (MathF.Abs(data[0] - data[^1]), inside);
    }

    [Theory]
    [InlineData(55f, 0.37f)]
    [InlineData(440f, 0.1f)]
    [InlineData(1234.5f, 0.2f)]
    public void Tones_hold_whole_cycles_so_they_loop_seamlessly(float frequency, float seconds)
    {
        // 55 Hz for 0.37 s would be 20.35 cycles, so a tone cut at exactly the requested length
        // and frequency would not meet its own start.
        var data = Samples(ClipSynth.Tone("engine", frequency, seconds, [1f, 0.5f, 0.25f]));

        var (wrap, inside) = Steps(data);

        Assert.True(wrap <= inside, $"wrap step {wrap}, largest inner step {inside}");
        Assert.Equal(1f, data.Max(MathF.Abs), 0.0001f);
    }

    [Fact]
    public void Filtered_noise_loops_without_a_click_and_is_repeatable()
    {
        var data = Samples(ClipSynth.Noise("wind", 0.25f, 1500f, seed: 11));

        var (wrap, inside) = Steps(data);

        Assert.True(wrap <= inside);
        Assert.Equal(data, Samples(ClipSynth.Noise("wind", 0.25f, 1500f, seed: 11)));
        Assert.NotEqual(data, Samples(ClipSynth.Noise("wind", 0.25f, 1500f, seed: 12)));
    }

    [Theory]
    [InlineData("burst")]
    [InlineData("ping")]
    public void Bursts_and_pings_rise_at_once_and_die_away(string kind)
    {
        var clip = kind == "burst" ? ClipSynth.NoiseBurst("knock", 0.4f, 1000f, 0.005f, seed: 5) : ClipSynth.Ping("glass", 2500f, 0.4f);
        var data = Samples(clip);
        float Peak(int from, int to) => data[from..to].Max(MathF.Abs);
        // A tenth of these 0.4 s clips is 40 ms: the first must contain the full-scale peak and
        // the last must stay below 0.05.
        var tenth = data.Length / 10;

        Assert.Equal(1f, Peak(0, tenth), 0.0001f);
        Assert.True(Peak(data.Length - tenth, data.Length) < 0.05f);
    }

    [Fact]
    public void Tones_above_half_the_sample_rate_are_refused()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Sine("squeal", 30000f, 1f));

        Assert.Contains("half the sample rate", error.Message);
    }
}
