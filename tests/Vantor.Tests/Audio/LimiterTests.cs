/*
 * Pushes the mix past full scale and past the voice limit, and checks that samples stay within -1
 * to 1 while a quiet mix keeps its level.
 */
namespace Vantor.Tests.Audio;

public sealed class LimiterTests
{
    [Fact]
    public void Fifty_full_scale_voices_stay_inside_full_scale_and_stay_loud()
    {
        using var scene = new AudioScene();
        var clip = ClipSynth.Tone("harsh", 110f, 0.5f, [1f, 0.8f, 0.6f]);
        var source = scene.AddSource(volume: 1f);
        for (var i = 0; i < 50; i++)
            source.PlayOneShot(clip);

        var output = scene.Render(0.3f);

        Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
        // The lower bound rules out a limiter that keeps within range by turning the mix down too
        // far.
        Assert.True(Signal.Peak(output) > 0.95f);
    }

    [Fact]
    public void A_quiet_mix_passes_the_limiter_untouched()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(), volume: 0.7f);
        source.Play();

        var output = scene.Render(0.1f);

        // One sine at volume 0.7 should give a peak of 0.7 and an RMS of about 0.495.
        Assert.Equal(0.7f, Signal.Peak(output), 0.001f);
        Assert.Equal(0.7f / MathF.Sqrt(2f), Signal.Rms(output), 0.002f);
    }

    [Fact]
    public void Past_the_voice_limit_a_new_one_shot_replaces_the_oldest()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(volume: 0.01f);
        var clip = AudioScene.Sine(440f, 2f);
        // Nothing is rendered before the count, so no voice can have ended by itself: the ten
        // extra shots must have displaced others.
        for (var i = 0; i < AudioMixer.MaxVoices + 10; i++)
            source.PlayOneShot(clip);

        Assert.Equal(AudioMixer.MaxVoices, scene.Mixer.ActiveVoiceCount);
        Assert.All(scene.Render(0.1f), sample => Assert.InRange(sample, -1f, 1f));
    }
}
