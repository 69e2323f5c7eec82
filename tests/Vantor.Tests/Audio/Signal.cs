namespace Vantor.Tests.Audio;

/// <summary>Measurements on interleaved stereo buffers (channel 0 left, 1 right).</summary>
public static class Signal
{
    public const int Left = 0;
    public const int Right = 1;

    public static float Rms(float[] stereo, int channel)
    {
        var sum = 0.0;
        var frames = stereo.Length / 2;
        for (var i = 0; i < frames; i++)
            sum += stereo[2 * i + channel] * (double)stereo[2 * i + channel];
        return frames == 0 ? 0f : (float)Math.Sqrt(sum / frames);
    }

    /// <summary>Both channels' RMS together.</summary>
    public static float Rms(float[] stereo) => MathF.Sqrt(0.5f * (Square(Rms(stereo, Left)) + Square(Rms(stereo, Right))));

    public static float Peak(float[] stereo) => stereo.Length == 0 ? 0f : stereo.Max(MathF.Abs);

    /// <summary>Frequency in Hz from the count of sign changes of one channel.</summary>
    public static float ZeroCrossingFrequency(float[] stereo, int channel, int sampleRate)
    {
        var crossings = 0;
        var frames = stereo.Length / 2;
        for (var i = 1; i < frames; i++)
        {
            if (stereo[2 * (i - 1) + channel] < 0f != stereo[2 * i + channel] < 0f)
                crossings++;
        }
        return crossings / 2f / ((float)frames / sampleRate);
    }

    /// <summary>The largest jump between neighbouring samples of one channel: a click shows as a large one.</summary>
    public static float MaxStep(float[] stereo, int channel)
    {
        var largest = 0f;
        for (var i = 1; i < stereo.Length / 2; i++)
            largest = MathF.Max(largest, MathF.Abs(stereo[2 * i + channel] - stereo[2 * (i - 1) + channel]));
        return largest;
    }

    private static float Square(float value) => value * value;
}
