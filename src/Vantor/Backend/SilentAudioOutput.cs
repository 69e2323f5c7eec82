namespace Vantor;

/// <summary>
/// An output with no device behind it. It still pulls the frame's length of sound from the mixer and drops it, so
/// voices play out and finish in real time exactly as they would with a device.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly float[] scratch = new float[2 * 4096];
    private double pendingFrames;

    public bool IsAudible => false;

    public void Feed(AudioMixer mixer, float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta <= 0f)
            return;
        pendingFrames += realDelta * (double)mixer.OutputRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        var chunk = scratch.Length / 2;
        while (frames > 0)
        {
            var now = Math.Min(frames, chunk);
            mixer.Mix(scratch, now);
            frames -= now;
        }
    }

    public void Dispose()
    {
    }
}
