/*
 * Checks one-shot sounds, which a source plays beside its own clip and which can overlap. The
 * tests start them with PlayOneShot, render stretches of the mix, and then judge the output by
 * level or frequency and the mixer by its count of active voices. Between them they cover summing,
 * ending, stopping, independence from the source's own clip, and a missing clip.
 */
namespace Vantor.Tests.Audio;

public sealed class OneShotTests
{
    [Fact]
    public void Overlapping_one_shots_on_one_source_sum_and_each_ends_with_its_clip()
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Sine(440f, 0.2f);
        var single = scene.AddSource(volume: 0.2f);
        single.PlayOneShot(clip);
        var alone = scene.Render(0.1f);
        single.Stop();

        var source = scene.AddSource(volume: 0.2f);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, 0.5f);
        var together = scene.Render(0.1f);

        // Both shots start at the same sample and so add in phase: full volume plus half gives 1.5
        // times the level of one.
        Assert.Equal(1.5f * Signal.Rms(alone), Signal.Rms(together), 0.002f);
        Assert.Equal(2, scene.Mixer.ActiveVoiceCount);
        // 0.1 s plus 0.11 s passes the clip's 0.2 s, so both voices must have ended.
        scene.Render(0.11f);
        Assert.Equal(0, scene.Mixer.ActiveVoiceCount);
        Assert.Equal(0f, Signal.Peak(scene.Render(0.05f)));
    }

    [Fact]
    public void Stop_ends_the_one_shots_of_its_source_only()
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Sine(440f, 1f);
        var stopped = scene.AddSource(clip);
        var other = scene.AddSource(clip);
        stopped.PlayOneShot(clip);
        stopped.PlayOneShot(clip);
        other.PlayOneShot(clip);
        scene.Render(0.1f);

        stopped.Stop();

        // Nothing is rendered between Stop and this count, so the stopped voices must leave the
        // count at once.
        Assert.Equal(1, scene.Mixer.ActiveVoiceCount);
        Assert.True(Signal.Rms(scene.Render(0.1f)) > 0.1f);
    }

    [Fact]
    public void One_shots_go_on_through_play_and_clip_changes()
    {
        using var scene = new AudioScene();
        var shot = AudioScene.Sine(440f, 1f);
        var source = scene.AddSource(AudioScene.Sine(880f, 1f));
        source.PlayOneShot(shot);
        scene.Render(0.1f);

        source.Play();
        source.clip = AudioScene.Sine(660f, 1f);
        source.Play();
        source.clip = null;
        var output = scene.Render(0.2f);

        // A one-shot still sounds here, so isPlaying speaks only for the source's own clip.
        Assert.False(source.isPlaying);
        Assert.Equal(1, scene.Mixer.ActiveVoiceCount);
        // In 0.2 s one sign change is worth 2.5 Hz, so the tolerance allows two stray ones.
        Assert.Equal(440f, Signal.ZeroCrossingFrequency(output, Signal.Left, AudioScene.Rate), 5f);
    }

    [Fact]
    public void A_one_shot_without_a_clip_is_reported_and_plays_nothing()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource();

        source.PlayOneShot(null);

        Assert.True(scene.Log.Contains(LogType.Warning, "no clip"));
        Assert.Equal(0, scene.Mixer.ActiveVoiceCount);
    }
}
