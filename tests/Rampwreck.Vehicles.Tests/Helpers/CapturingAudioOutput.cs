using Vantor;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>Keeps every stereo sample the mixer gives it, pulled at the pace of the frames as a device would.</summary>
internal sealed class CapturingAudioOutput : PullingAudioOutput
{
    public List<float> Stereo { get; } = [];

    public override bool IsAudible => false;

    protected override void Consume(ReadOnlySpan<float> stereo, int sampleRate)
    {
        foreach (var sample in stereo)
            Stereo.Add(sample);
    }
}
