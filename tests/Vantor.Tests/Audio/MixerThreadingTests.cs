/*
 * Drives one mixer from two threads to show that mixing can overlap with game calls. A background
 * thread mixes 256-frame buffers until it is cancelled, while the test thread plays, stops,
 * repitches and moves four sources and calls Update on the mixer. The threads share the mixer and
 * two counters, and the results are checked only once the background thread has been joined.
 */
using System.Numerics;

namespace Vantor.Tests.Audio;

public sealed class MixerThreadingTests
{
    [Fact]
    public void An_audio_thread_can_mix_while_the_game_thread_plays_and_stops_sounds()
    {
        using var scene = new AudioScene();
        var clip = ClipSynth.NoiseBurst("hit", 0.02f, 3000f, 0f, seed: 1);
        var sources = Enumerable.Range(0, 4)
            .Select(i => scene.AddSource(clip, new Vector3(i - 2f, 0f, 1f), spatialBlend: 1f, volume: 1f))
            .ToArray();
        var mixer = scene.Mixer;
        var outOfRange = 0;
        var mixed = 0;
        using var stop = new CancellationTokenSource();
        var audioThread = new Thread(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buffer, 256);
                // The negated pattern also counts NaN, because comparisons with NaN are false;
                // testing for below -1 or above 1 would miss it.
                outOfRange += buffer.Count(sample => !(sample is >= -1f and <= 1f));
                Interlocked.Increment(ref mixed);
            }
        });
        audioThread.Start();

        try
        {
            // Runs on past 20000 rounds until 50 buffers are mixed, so a late-scheduled audio
            // thread still overlaps with the calls.
            for (var i = 0; i < 20000 || Volatile.Read(ref mixed) < 50; i++)
            {
                var source = sources[i % sources.Length];
                source.PlayOneShot(clip, 0.5f);
                if (i % 3 == 0)
                    source.Play();
                if (i % 7 == 0)
                    source.Stop();
                source.pitch = 0.5f + i % 5 * 0.25f;
                source.transform.position = new Vector3(MathF.Sin(i), 0f, MathF.Cos(i));
                mixer.Update();
            }
        }
        finally
        {
            stop.Cancel();
            // The join makes the plain counter outOfRange readable below and ends the mixing
            // before the scene is disposed.
            audioThread.Join();
        }

        Assert.Equal(0, outOfRange);
        Assert.InRange(mixer.ActiveVoiceCount, 0, AudioMixer.MaxVoices);
    }
}
