namespace Vantor;

/// <summary>
/// An output that takes the mixer's sound at the pace of the frames' real time, as a device would, and hands each
/// stretch to <see cref="Consume"/>: voices play out and finish in real time whether the sound is heard, dropped or kept.
/// </summary>
public abstract class PullingAudioOutput : IAudioOutput
{
    /// <summary>Stereo frames mixed at once; a long frame is mixed in several stretches.</summary>
    public const int ChunkFrames = 4096;

    private const double FrameAllowance = 1e-3;

    private readonly float[] buffer = new float[2 * ChunkFrames];
    private double pendingFrames;

    public abstract bool IsAudible { get; }

    public void Feed(AudioMixer mixer, float realDelta)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (!float.IsFinite(realDelta) || realDelta <= 0f)
            return;
        pendingFrames += realDelta * (double)mixer.OutputRate;
        // A frame length written as a float (0.02f) falls a hair short of its whole number of samples; taken as that
        // whole number, 500 frames of 0.02 s make exactly 10 s of sound instead of one sample less.
        var nearest = Math.Round(pendingFrames);
        if (Math.Abs(pendingFrames - nearest) < FrameAllowance)
            pendingFrames = nearest;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        while (frames > 0)
        {
            var now = Math.Min(frames, ChunkFrames);
            mixer.Mix(buffer, now);
            Consume(buffer.AsSpan(0, 2 * now), mixer.OutputRate);
            frames -= now;
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes the next interleaved stereo stretch of the mix at <paramref name="sampleRate"/> Hz.</summary>
    protected abstract void Consume(ReadOnlySpan<float> stereo, int sampleRate);

    protected virtual void Dispose(bool disposing)
    {
    }
}
