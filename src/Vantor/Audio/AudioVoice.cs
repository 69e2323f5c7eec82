namespace Vantor;

/// <summary>
/// One playback: the main playback of a source (a clip or a generator) or one of its one-shots. Pooled by the mixer.
/// </summary>
internal sealed class AudioVoice
{
    /// <summary>About 1.5 ms at 44.1 kHz: short enough to keep an impact's attack, long enough not to click.</summary>
    private const int StartRampFrames = 64;

    /// <summary>A clip that starts within this of zero needs no ramp to start cleanly.</summary>
    private const float QuietStart = 0.05f;

    private VoiceGains gains;
    private bool fresh;
    private bool startsAtGains;
    private int endFramesLeft;

    public AudioEmitter Emitter { get; private set; } = null!;

    /// <summary>The clip played; null for a generated voice.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>The code that writes the sound of a generated voice; null for a clip.</summary>
    public AudioGenerator? Generator { get; private set; }

    /// <summary>Playback position in clip frames; fractional, so resampling keeps its phase from one buffer to the next.</summary>
    public double Position { get; set; }

    public float VolumeScale { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Paused by its own source (the listener's global pause is the mixer's).</summary>
    public bool Paused { get; set; }

    /// <summary>Start order, so the oldest one-shot can be found when every voice is taken.</summary>
    public long Sequence { get; private set; }

    /// <summary>Stopped while heard: it fades to silence over a few frames before it leaves the mix.</summary>
    public bool Ending { get; private set; }

    /// <summary>Whether the last buffer mixed it at some gain, so that cutting it off now would click.</summary>
    public bool IsHeard => gains != default;

    /// <summary>Fades the voice out over <paramref name="frames"/> output frames; its render then reports it ended.</summary>
    public void End(int frames)
    {
        Ending = true;
        endFramesLeft = Math.Max(1, frames);
    }

    public void Start(AudioEmitter emitter, AudioClip clip, float volumeScale, bool isOneShot, double startFrame, long sequence)
    {
        var first = Math.Min((int)startFrame, clip.samples - 1) * clip.channels;
        Begin(emitter, volumeScale, isOneShot, sequence, rampIn: MathF.Abs(clip.Data[first]) > QuietStart);
        Clip = clip;
        Position = startFrame;
    }

    /// <summary>Starts a generator, whose first sample is not known in advance: it always ramps in.</summary>
    public void StartGenerated(AudioEmitter emitter, AudioGenerator generator, long sequence)
    {
        Begin(emitter, 1f, false, sequence, rampIn: true);
        Generator = generator;
        Position = 0.0;
    }

    public void Clear()
    {
        Emitter = null!;
        Clip = null;
        Generator = null;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames of the clip to the interleaved stereo <paramref name="output"/>, advancing
    /// by <paramref name="step"/> clip frames per output frame (linear interpolation). Gains glide to
    /// <paramref name="target"/> over the first <paramref name="rampFrames"/> frames. Returns true when a clip that
    /// does not loop has played to its end, or a stopped voice has faded out.
    /// </summary>
    public bool Render(Span<float> output, int frames, double step, bool loop, VoiceGains target, int rampFrames)
    {
        var clip = Clip!;
        var length = clip.samples;
        if (Ending)
            (frames, target, rampFrames) = (Math.Min(frames, endFramesLeft), default, endFramesLeft);
        if (IsSilent(target))
            return Skip(frames, step, loop, length) || Ending;
        var data = clip.Data;
        var stride = clip.channels;
        var rightOffset = stride - 1;
        var start = gains;
        var ramp = Ramp(frames, rampFrames);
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
        return ended || FinishedEnding(frames);
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames of the generator's sound at <paramref name="speed"/>, written into
    /// <paramref name="scratch"/> first, to <paramref name="output"/>, with gains gliding as in <see cref="Render"/>.
    /// A silent voice does not run its generator at all.
    /// </summary>
    /// <returns>True when the voice has faded out after being stopped.</returns>
    public bool RenderGenerated(Span<float> output, Span<float> scratch, int frames, int sampleRate, float speed, VoiceGains target, int rampFrames)
    {
        if (Ending)
            (frames, target, rampFrames) = (Math.Min(frames, endFramesLeft), default, endFramesLeft);
        if (IsSilent(target))
            return Ending;
        var mono = scratch[..frames];
        Generator!.Render(mono, sampleRate, speed);
        var start = gains;
        var ramp = Ramp(frames, rampFrames);
        var current = target;
        for (var frame = 0; frame < frames; frame++)
        {
            current = frame < ramp ? VoiceGains.Lerp(start, target, (frame + 1f) / ramp) : target;
            var sample = mono[frame];
            output[2 * frame] += (current.Direct + current.Left) * sample;
            output[2 * frame + 1] += (current.Direct + current.Right) * sample;
        }
        gains = current;
        return FinishedEnding(frames);
    }

    private void Begin(AudioEmitter emitter, float volumeScale, bool isOneShot, long sequence, bool rampIn)
    {
        Emitter = emitter;
        Clip = null;
        Generator = null;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        Paused = false;
        Sequence = sequence;
        Ending = false;
        // A playback that does not begin at zero rises from silence over its first frames instead of starting with a
        // click; one that does starts at its gains, as a sound already heard ramps only its changes.
        gains = default;
        fresh = rampIn;
        startsAtGains = !rampIn;
    }

    /// <summary>
    /// True when the voice is inaudible now and stays so for the whole buffer: muted, out of range, or with no
    /// listener. Such a voice only moves on, which keeps many far or silent sources cheap.
    /// </summary>
    private bool IsSilent(VoiceGains target)
    {
        if (startsAtGains)
        {
            gains = target;
            startsAtGains = false;
        }
        return gains == default && target == default;
    }

    private bool FinishedEnding(int frames)
    {
        if (!Ending)
            return false;
        endFramesLeft -= frames;
        return endFramesLeft <= 0;
    }

    private bool Skip(int frames, double step, bool loop, int length)
    {
        var position = Position + step * frames;
        if (position >= length)
        {
            if (!loop)
                return true;
            position %= length;
        }
        Position = position;
        return false;
    }

    private int Ramp(int frames, int rampFrames)
    {
        if (fresh)
        {
            fresh = false;
            rampFrames = Math.Min(rampFrames, StartRampFrames);
        }
        return Math.Max(1, Math.Min(frames, rampFrames));
    }
}
