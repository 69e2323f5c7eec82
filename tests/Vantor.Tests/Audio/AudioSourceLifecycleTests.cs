/*
 * Follows audio sources through being enabled, disabled, destroyed and played once at a point.
 * Each test builds an AudioScene, changes the source or its game object, and judges the outcome by
 * isPlaying, the mixer's voice count and the rendered samples. Sound is produced when the test
 * calls Render, while the runtime's own time moves with Step and RunFor.
 */
using System.Numerics;

namespace Vantor.Tests.Audio;

public sealed class AudioSourceLifecycleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_on_awake_starts_the_clip_when_the_source_becomes_enabled(bool playOnAwake)
    {
        using var scene = new AudioScene();
        var go = new GameObject("Engine");
        // Deactivated before the component is added, so the clip and playOnAwake are in place when
        // the source first becomes enabled.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioScene.Sine();
        source.playOnAwake = playOnAwake;
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.Equal(playOnAwake, source.isPlaying);

        go.SetActive(false);
        Assert.False(source.isPlaying);
        go.SetActive(true);
        Assert.Equal(playOnAwake, source.isPlaying);
    }

    [Fact]
    public void A_destroyed_source_stops_its_voices()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine());
        source.loop = true;
        source.Play();
        source.PlayOneShot(AudioScene.Sine());
        Assert.True(Signal.Rms(scene.Render(0.1f)) > 0.1f);

        Object.Destroy(source.gameObject);
        scene.Runtime.Step(1f / 60f);

        Assert.Equal(0, scene.Mixer.ActiveVoiceCount);
        // The voice count is already zero, but a stopped voice may still be fading, so one fade's
        // length is rendered and dropped before silence is required.
        scene.Render(StopFade.Seconds);
        Assert.Equal(0f, Signal.Peak(scene.Render(0.1f)));
    }

    [Fact]
    public void A_disabled_source_stops_and_refuses_to_play()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine());
        source.Play();

        source.enabled = false;
        source.Play();

        Assert.False(source.isPlaying);
        Assert.Equal(0, scene.Mixer.ActiveVoiceCount);
        Assert.True(scene.Log.Contains(LogType.Warning, "disabled audio source"));
    }

    [Fact]
    public void Play_clip_at_point_plays_in_3D_there_and_cleans_up_after_the_clip()
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Sine(440f, 0.5f);

        AudioSource.PlayClipAtPoint(clip, new Vector3(4f, 0f, 0f), 0.8f);

        var output = scene.Render(0.1f);
        Assert.True(Signal.Rms(output, Signal.Left) < 0.05f * Signal.Rms(output, Signal.Right), "the sound comes from the right");
        scene.Runtime.RunFor(0.4f);
        // After 0.4 s of runtime the 0.5 s clip is not over and its source must still exist; after
        // 0.6 s it must be gone.
        Assert.Single(Object.FindObjectsOfType<AudioSource>());
        scene.Runtime.RunFor(0.2f);
        Assert.Empty(Object.FindObjectsOfType<AudioSource>());
        Assert.Equal(0, scene.Mixer.ActiveVoiceCount);
    }
}
