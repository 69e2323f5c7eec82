/*
 * Checks that the voice limit binds one-shots but not sources started with Play, using 44 more
 * looping sources than the limit.
 */
namespace Vantor.Tests.Audio;

public sealed class ManySourcesTests
{
    [Fact]
    public void Every_source_plays_however_many_there_are_and_one_shots_yield_to_them_at_the_limit()
    {
        using var scene = new AudioScene();
        var clip = AudioScene.Sine(440f, 1f);
        var sources = new List<AudioSource>();
        for (var i = 0; i < AudioMixer.MaxVoices + 44; i++)
        {
            var source = scene.AddSource(clip, volume: 0.001f);
            source.loop = true;
            source.Play();
            sources.Add(source);
        }
        sources[0].PlayOneShot(clip);

        Assert.All(sources, source => Assert.True(source.isPlaying));
        // The count equals the number of sources, so the one-shot got no voice: with no older
        // one-shot to replace, it is refused with a single warning.
        Assert.Equal(AudioMixer.MaxVoices + 44, scene.Mixer.ActiveVoiceCount);
        var refused = Assert.Single(scene.Log.Entries, entry => entry.Type == LogType.Warning);
        Assert.Contains("is not heard", refused.Message);
    }
}
