/*
 * Plays a clip through the null backend and checks that it ends as frame time passes, though
 * nothing is audible.
 */
namespace Vantor.Desktop.Tests;

public class SilentAudioOutputTests
{
    [Fact]
    public void Without_a_device_a_clip_still_plays_out_in_real_time()
    {
        using var runtime = new Runtime();
        using var backend = new NullBackend();
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(0.05f));
        var samples = new float[44100 / 2];
        Array.Fill(samples, 0.25f);
        var source = new GameObject("Horn").AddComponent<AudioSource>();
        source.clip = AudioClip.Create("half a second", samples.Length, 1, 44100, samples);
        source.Play();

        // The clip lasts 22050 / 44100 = 0.5 s: it still plays after 8 frames (0.4 s) and has
        // ended after 12 (0.6 s).
        loop.Run(8);
        Assert.True(source.isPlaying);
        Assert.False(backend.Audio.IsAudible);

        loop.Run(4);
        Assert.False(source.isPlaying);
    }
}
