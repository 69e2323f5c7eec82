namespace Vantor;

/// <summary>A first-order low-pass: gentle 6 dB per octave smoothing, also of control values (a glide).</summary>
public struct OnePoleLowPass
{
    private float coefficient;
    private float state;

    public OnePoleLowPass(float cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public readonly float Value => state;

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(cutoffHz, 0f) / sampleRate);

    public float Process(float input) => state += (input - state) * coefficient;

    /// <summary>Jumps to <paramref name="value"/>, as if it had always been the input.</summary>
    public void Reset(float value) => state = value;
}
