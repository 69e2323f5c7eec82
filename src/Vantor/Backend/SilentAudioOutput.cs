namespace Vantor;

/// <summary>
/// An output with no device behind it. It still pulls the frame's length of sound from the mixer and drops it, so
/// voices play out and finish in real time exactly as they would with a device.
/// </summary>
public sealed class SilentAudioOutput : PullingAudioOutput
{
    public override bool IsAudible => false;

    protected override void Consume(ReadOnlySpan<float> stereo, int sampleRate)
    {
    }
}
