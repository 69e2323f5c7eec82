using System.Numerics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Audio;

/// <summary>A runtime with a listener at the origin facing +Z, and helpers to add sources and render the mix.</summary>
public sealed class AudioScene : IDisposable
{
    public const int Rate = AudioMixer.DefaultOutputRate;

    public AudioScene()
    {
        Runtime = TestRuntime.Create(out var log);
        Log = log;
        Listener = new GameObject("Ears").AddComponent<AudioListener>();
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public AudioListener Listener { get; }

    public AudioMixer Mixer => Runtime.Audio;

    public static AudioClip Sine(float frequency = 440f, float seconds = 1f, int sampleRate = Rate) =>
        ClipSynth.Sine($"sine {frequency}", frequency, seconds, sampleRate);

    /// <summary>A 2D source by default; pass a spatial blend of 1 and a position for a 3D one.</summary>
    public AudioSource AddSource(AudioClip? clip = null, Vector3 position = default, float spatialBlend = 0f, float volume = 0.5f)
    {
        var go = new GameObject("Speaker");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = spatialBlend;
        source.volume = volume;
        return source;
    }

    /// <summary>Syncs the frame to the mixer, then mixes <paramref name="seconds"/> of sound in device-sized buffers.</summary>
    public float[] Render(float seconds, int bufferFrames = 512)
    {
        Mixer.Update();
        var frames = (int)MathF.Round(seconds * Mixer.OutputRate);
        var output = new float[frames * 2];
        for (var start = 0; start < frames; start += bufferFrames)
        {
            var count = Math.Min(bufferFrames, frames - start);
            Mixer.Mix(output.AsSpan(start * 2, count * 2), count);
        }
        return output;
    }

    public void Dispose() => Runtime.Dispose();
}
