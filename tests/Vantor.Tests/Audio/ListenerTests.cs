/*
 * Checks what the listener does to the whole mix: its pause, its global volume, which listener
 * hears, and what happens without one. AudioListener.pause and AudioListener.volume are static, so
 * the tests set them on the type, and each test creates its own scene first. Effects are measured
 * on rendered sound, often after a short render whose result is dropped so that a fade or a change
 * of level is over.
 */
using System.Numerics;

namespace Vantor.Tests.Audio;

public sealed class ListenerTests
{
    [Fact]
    public void Listener_pause_silences_all_but_sources_that_ignore_it_and_resumes_in_place()
    {
        using var scene = new AudioScene();
        var held = scene.AddSource(AudioScene.Sine(440f, 2f));
        var ignoring = scene.AddSource(AudioScene.Sine(660f, 2f));
        ignoring.ignoreListenerPause = true;
        held.Play();
        // The held source plays alone for 0.3 s, which fixes the position it must keep through the
        // pause.
        scene.Render(0.3f);
        ignoring.Play();

        AudioListener.pause = true;
        var duringPause = scene.Render(0.4f);
        ignoring.Stop();
        // Drains the fade of the source just stopped, so the next buffer shows the held source
        // alone.
        scene.Render(StopFade.Seconds);
        var pausedOnly = scene.Render(0.1f);

        Assert.Equal(660f, Signal.ZeroCrossingFrequency(duringPause, Signal.Left, AudioScene.Rate), 3f);
        Assert.Equal(0f, Signal.Peak(pausedOnly));
        // A listener pause leaves isPlaying true, and the position stays at 0.3 s although at
        // least 0.5 s has been rendered since.
        Assert.True(held.isPlaying);
        Assert.Equal(0.3f, held.time, 0.002f);

        AudioListener.pause = false;
        var resumed = scene.Render(0.2f);
        Assert.Equal(0.5f, held.time, 0.002f);
        Assert.Equal(440f, Signal.ZeroCrossingFrequency(resumed, Signal.Left, AudioScene.Rate), 3f);
    }

    [Fact]
    public void Ignoring_sources_started_after_the_pause_play_during_it()
    {
        using var scene = new AudioScene();
        AudioListener.pause = true;
        var ignoring = scene.AddSource(AudioScene.Sine());
        ignoring.ignoreListenerPause = true;
        ignoring.Play();
        var held = scene.AddSource(AudioScene.Sine());
        held.PlayOneShot(AudioScene.Sine());

        // 0.5 / sqrt(2), about 0.354, is the level of one sine. If the held one-shot were heard as
        // well, the two equal waves would add up to about twice that.
        Assert.Equal(0.5f / MathF.Sqrt(2f), Signal.Rms(scene.Render(0.2f)), 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void Global_volume_scales_every_sound(float globalVolume)
    {
        using var scene = new AudioScene();
        var flat = scene.AddSource(AudioScene.Sine(), volume: 0.4f);
        var spatial = scene.AddSource(AudioScene.Sine(330f), new Vector3(3f, 0f, 0f), spatialBlend: 1f, volume: 0.3f);
        flat.loop = spatial.loop = true;
        flat.Play();
        spatial.Play();
        var full = Signal.Rms(scene.Render(0.2f));

        AudioListener.volume = globalVolume;
        // Dropped, so the change of volume has settled before the level is measured.
        scene.Render(0.05f);
        var scaled = Signal.Rms(scene.Render(0.2f));

        Assert.Equal(globalVolume, AudioListener.volume);
        Assert.Equal(globalVolume * full, scaled, 0.003f);
    }

    [Fact]
    public void Global_volume_outside_zero_to_one_is_clamped_and_not_a_number_is_refused()
    {
        using var scene = new AudioScene();

        AudioListener.volume = 3f;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = float.NaN;
        // NaN leaves the previous value in place, here the 1 that 3 was clamped to.
        Assert.Equal(1f, AudioListener.volume);
        Assert.True(scene.Log.Contains(LogType.Warning, "not a number"));
    }

    [Fact]
    public void The_listener_enabled_last_hears_and_hands_back_when_disabled()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(), new Vector3(0f, 0f, 1f), spatialBlend: 1f);
        source.loop = true;
        source.Play();
        var atOrigin = Signal.Rms(scene.Render(0.1f));

        var far = new GameObject("Far ears");
        far.transform.position = new Vector3(0f, 0f, 11f);
        // The source sits at z = 1, so it is 1 unit from the first listener and 10 from this one.
        // The expected ratio of 0.1 means the level falls with the inverse of the distance.
        far.AddComponent<AudioListener>();
        scene.Render(0.05f);
        var fromFar = Signal.Rms(scene.Render(0.1f));
        far.SetActive(false);
        scene.Render(0.05f);
        var handedBack = Signal.Rms(scene.Render(0.1f));

        Assert.Equal(0.1f, fromFar / atOrigin, 0.005f);
        Assert.Equal(atOrigin, handedBack, 0.001f);
    }

    [Fact]
    public void Without_a_listener_nothing_is_heard_and_the_reason_is_logged()
    {
        using var scene = new AudioScene();
        // Removed immediately, because no runtime step follows before the render.
        Object.DestroyImmediate(scene.Listener.gameObject);
        var source = scene.AddSource(AudioScene.Sine());
        source.Play();

        Assert.Equal(0f, Signal.Peak(scene.Render(0.1f)));
        Assert.True(scene.Log.Contains(LogType.Warning, "no AudioListener"));
    }
}
