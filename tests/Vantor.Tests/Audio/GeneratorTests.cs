/*
 * Plays sources that get their sound from a SineGenerator instead of a clip. The tests check pitch
 * by counting zero crossings, level by RMS and work done by the generator's render count. Render
 * calls Mixer.Update before it mixes, whereas calling Mixer.Mix directly skips that update, and
 * the first test relies on the difference.
 */
using System.Numerics;

namespace Vantor.Tests.Audio;

public sealed class GeneratorTests
{
    [Fact]
    public void A_source_with_a_generator_streams_its_sound_and_follows_new_parameters_from_the_next_frame()
    {
        using var scene = new AudioScene();
        var generator = new SineGenerator { Frequency = 300f };
        var source = scene.AddSource(volume: 1f);
        source.generator = generator;
        source.Play();

        var first = scene.Render(0.5f);
        generator.Frequency = 600f;
        var unchangedUntilTheFrame = new float[2 * 4410];
        // No Update comes before this mix, so the new 600 Hz must not be heard yet and these 4410
        // frames stay at 300 Hz.
        scene.Mixer.Mix(unchangedUntilTheFrame, 4410);
        var second = scene.Render(0.5f);

        Assert.True(source.isPlaying);
        Assert.Equal(300f, Signal.ZeroCrossingFrequency(first, Signal.Left, AudioScene.Rate), 2f);
        // This buffer is a fifth as long as the first, so its zero-crossing estimate is coarser
        // and gets a wider tolerance.
        Assert.Equal(300f, Signal.ZeroCrossingFrequency(unchangedUntilTheFrame, Signal.Left, AudioScene.Rate), 12f);
        Assert.Equal(600f, Signal.ZeroCrossingFrequency(second, Signal.Left, AudioScene.Rate), 3f);
        Assert.Equal(0.5f / MathF.Sqrt(2f), Signal.Rms(first), 0.01f);
    }

    [Fact]
    public void A_generated_voice_is_positioned_paused_and_stopped_like_a_clip()
    {
        using var scene = new AudioScene();
        var generator = new SineGenerator();
        var source = scene.AddSource(position: new Vector3(4f, 0f, 0f), spatialBlend: 1f, volume: 1f);
        source.generator = generator;
        source.Play();

        var right = scene.Render(0.2f);
        AudioListener.pause = true;
        var paused = scene.Render(0.2f);
        AudioListener.pause = false;
        source.Stop();
        // Takes up the fade that follows Stop; the pause above gets no such allowance and must be
        // silent from its first sample.
        scene.Render(StopFade.Seconds);
        var stopped = scene.Render(0.2f);

        Assert.True(Signal.Rms(right, Signal.Right) > 3f * Signal.Rms(right, Signal.Left));
        Assert.Equal(0f, Signal.Peak(paused));
        Assert.Equal(0f, Signal.Peak(stopped));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_muted_generator_is_not_run_at_all()
    {
        using var scene = new AudioScene();
        var generator = new SineGenerator();
        var source = scene.AddSource(volume: 1f);
        source.generator = generator;
        source.mute = true;
        source.Play();

        scene.Render(0.3f);

        // Silent output would not be enough, since a generator could run and then be scaled to
        // zero.
        Assert.Equal(0, generator.RenderCount);
    }
}
