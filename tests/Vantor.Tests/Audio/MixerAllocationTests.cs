/*
 * Runs frames of mixer update and mixing over clips, one-shots and a generator, and requires that
 * they allocate no managed memory once warmed up.
 */
using System.Numerics;

namespace Vantor.Tests.Audio;

public sealed class MixerAllocationTests
{
    [Fact]
    public void Mixing_clips_and_generators_and_frame_updates_allocate_nothing_in_steady_state()
    {
        using var scene = new AudioScene();
        var loop = ClipSynth.Noise("wind", 0.3f, 2000f, seed: 7);
        var knock = ClipSynth.NoiseBurst("knock", 0.05f, 800f, 0.002f, seed: 3);
        var sources = new List<AudioSource>();
        for (var i = 0; i < 8; i++)
        {
            // The blend alternates between 0 and 1, so both flat and positioned voices are mixed.
            var source = scene.AddSource(loop, new Vector3(i, 0f, 2f), spatialBlend: i % 2, volume: 0.1f);
            source.loop = true;
            source.Play();
            sources.Add(source);
        }
        var generated = scene.AddSource(volume: 0.1f);
        generated.generator = new SineGenerator();
        generated.Play();
        var buffer = new float[1024];
        void Frame(int index)
        {
            sources[index % sources.Count].PlayOneShot(knock);
            // Pitch cycles from 0.5 to 1.4 in steps of 0.1, so voices change speed while they
            // play.
            sources[index % sources.Count].pitch = 0.5f + index % 10 * 0.1f;
            scene.Mixer.Update();
            scene.Mixer.Mix(buffer, buffer.Length / 2);
        }
        // These unmeasured frames let one-time allocations, such as growing buffers, happen before
        // counting starts.
        for (var i = 0; i < 50; i++)
            Frame(i);

        Assert.Equal(0, Allocations.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 500; i++)
                Frame(i);
        }));
    }
}
