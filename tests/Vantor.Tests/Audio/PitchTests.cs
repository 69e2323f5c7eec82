/*
 * Checks how pitch and sample rates decide the speed at which a clip is read. Sines are rendered
 * through the mixer and measured: zero crossings give the frequency, the largest sample step
 * reveals jumps between buffers, and the peak shows silence. The last test also covers the limits
 * of the pitch property.
 */
namespace Vantor.Tests.Audio;

public sealed class PitchTests
{
    /// <summary>
    /// The rates must cancel out, leaving only pitch. In the last row the clip has to advance 1.5 *
    /// 22050 / 48000, about 0.689 clip samples per output frame, to sound at 440 * 1.5 = 660 Hz.
    /// </summary>
    [Theory]
    [InlineData(44100, 44100, 1f, 440f)]
    [InlineData(44100, 44100, 2f, 880f)]
    [InlineData(44100, 44100, 0.5f, 220f)]
    [InlineData(22050, 44100, 1f, 440f)]
    [InlineData(44100, 22050, 1f, 440f)]
    [InlineData(22050, 48000, 1.5f, 660f)]
    public void A_440_Hz_clip_sounds_at_440_times_the_pitch_whatever_the_rates(int clipRate, int outputRate, float pitch, float expectedHz)
    {
        using var scene = new AudioScene();
        scene.Mixer.OutputRate = outputRate;
        var source = scene.AddSource(AudioScene.Sine(440f, 1f, clipRate));
        source.loop = true;
        source.pitch = pitch;
        source.Play();

        var output = scene.Render(1f);

        // Over one second a sign change counts for 0.5 Hz, so the tolerance is three of them.
        Assert.Equal(expectedHz, Signal.ZeroCrossingFrequency(output, Signal.Left, outputRate), 1.5f);
    }

    [Fact]
    public void Phase_stays_continuous_across_buffers_at_a_fractional_pitch()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(440f));
        source.loop = true;
        source.pitch = 1.37f;
        source.Play();

        var output = scene.Render(0.5f, bufferFrames: 100);

        // A sine of amplitude 0.5 moves at most 2π f A / rate per sample; a phase jump at a buffer edge would exceed it.
        var steepest = 2f * MathF.PI * 440f * 1.37f * 0.5f / AudioScene.Rate;
        // The lower bound matters too: silence or a far too slow sine would also have no large
        // step.
        Assert.InRange(Signal.MaxStep(output, Signal.Left), 0.5f * steepest, 1.05f * steepest);
    }

    [Fact]
    public void Pitch_zero_holds_the_sound_silent_in_place_and_pitch_is_clamped()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine());
        source.Play();
        scene.Render(0.25f);

        source.pitch = 0f;
        var held = scene.Render(0.25f);

        Assert.Equal(0f, Signal.Peak(held));
        // Half a second has been rendered, yet the position stays at 0.25 s because the second
        // half ran at pitch zero.
        Assert.Equal(0.25f, source.time, 0.01f);
        Assert.True(source.isPlaying);
        source.pitch = -1f;
        Assert.Equal(0f, source.pitch);
        source.pitch = 7f;
        Assert.Equal(AudioSource.MaxPitch, source.pitch);
    }
}
