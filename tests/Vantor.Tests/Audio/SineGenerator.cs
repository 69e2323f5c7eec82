namespace Vantor.Tests.Audio;

/// <summary>A generated sine: the frequency the game sets reaches the sound at the next frame, as a generator's parameters should.</summary>
public sealed class SineGenerator : AudioGenerator
{
    private float latchedFrequency;
    private double phase;

    public float Frequency { get; set; } = 440f;

    public float Amplitude { get; set; } = 0.5f;

    /// <summary>Buffers written so far: a silent voice writes none.</summary>
    public int RenderCount { get; private set; }

    protected override void Latch() => latchedFrequency = Frequency;

    protected override void Render(Span<float> mono, int sampleRate, float speed)
    {
        RenderCount++;
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = Amplitude * MathF.Sin((float)(2.0 * Math.PI * phase));
            phase = (phase + latchedFrequency * speed / sampleRate) % 1.0;
        }
    }
}
