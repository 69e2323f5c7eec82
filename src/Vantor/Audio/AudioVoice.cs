namespace Vantor;

/// <summary>One playback of a clip: the main playback of a source or one of its one-shots. Pooled by the mixer.</summary>
internal sealed class AudioVoice
{
    private VoiceGains gains;
    private bool gainsSet;

    public AudioEmitter Emitter { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>Playback position in clip frames; fractional, so resampling keeps its phase from one buffer to the next.</summary>
    public double Position { get; set; }

    public float VolumeScale { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Paused by its own source (the listener's global pause is the mixer's).</summary>
    public bool Paused { get; set; }

    /// <summary>Start order, so the oldest one-shot can be found when every voice is taken.</summary>
    public long Sequence { get; private set; }

    public void Start(AudioEmitter emitter, AudioClip clip, float volumeScale, bool isOneShot, double startFrame, long sequence)
    {
        Emitter = emitter;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        Position = startFrame;
        Paused = false;
        Sequence = sequence;
        // A new playback starts at its gains; ramps only smooth changes of a sound already heard.
        gainsSet = false;
    }

    public void Clear()
    {
        Emitter = null!;
        Clip = null!;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames to the interleaved stereo <paramref name="output"/>, advancing by
    /// <paramref name="step"/> clip frames per output frame (linear interpolation). Gains glide to
    /// <paramref name="target"/> over the first <paramref name="rampFrames"/> frames. Returns true when a clip that
    /// does not loop has played to its end.
    /// </summary>
    public bool Render(Span<float> output, int frames, double step, bool loop, VoiceGains target, int rampFrames)
    {
        if (!gainsSet)
        {
            gains = target;
            gainsSet = true;
        }
        var data = Clip.Data;
        var length = Clip.samples;
        var stride = Clip.channels;
        var rightOffset = stride - 1;
        var start = gains;
        var ramp = Math.Max(1, Math.Min(frames, rampFrames));
        var current = target;
        var position = Position;
        var ended = false;
        for (var frame = 0; frame < frames; frame++)
        {
            current = frame < ramp ? VoiceGains.Lerp(start, target, (frame + 1f) / ramp) : target;
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            var a = index * stride;
            var b = next * stride;
            var left = data[a] + (data[b] - data[a]) * fraction;
            var right = data[a + rightOffset] + (data[b + rightOffset] - data[a + rightOffset]) * fraction;
            var mono = 0.5f * (left + right);
            output[2 * frame] += current.Direct * left + current.Left * mono;
            output[2 * frame + 1] += current.Direct * right + current.Right * mono;
            position += step;
            if (position >= length)
            {
                if (!loop)
                {
                    ended = true;
                    break;
                }
                position %= length;
            }
        }
        gains = current;
        Position = position;
        return ended;
    }
}
