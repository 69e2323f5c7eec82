/*
 * Records headless sim runs into WAV files and measures them. A run goes through the command line
 * as a separate process, and the tests then read the file's bytes directly: header fields first,
 * then loudness (Rms) and the highest sample (Peak), both built on Sample. These helpers take for
 * granted a 44-byte header followed by 16-bit stereo at Rate, which the first test checks before
 * it measures.
 */
using System.Buffers.Binary;
using Rampwreck.Cli;

namespace Rampwreck.Tests.Simulation;

/// <summary>A headless run recorded into a WAV file: heard from the car, clean, and louder when the throttle is down.</summary>
public sealed class SimAudioTests : IDisposable
{
    private const int Rate = 44100;

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void Ten_seconds_recorded_from_a_run_grow_louder_with_the_throttle_and_never_reach_full_scale()
    {
        var path = directory.File("run.wav");

        var run = RampwreckProcess.Run(["sim", "--scene", "flat", "--seconds", "10", "--input", "4-10:throttle=1", "--audio-out", path]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        var bytes = File.ReadAllBytes(path);
        // In a canonical WAV header the channel count is at byte 22, the sample rate at 24 and the
        // bits per sample at 34.
        Assert.Equal((2, Rate, 16), (BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        // The data size at byte 40 is 10 s of 44100 frames at 4 bytes, two channels of two bytes:
        // 1,764,000.
        Assert.Equal(10 * Rate * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // The throttle goes down at 4 s, so 1 to 4 s holds idling alone, and the driving window
        // leaves the engine two seconds to rev up.
        float idle = Rms(bytes, 1f, 4f);
        float driving = Rms(bytes, 6f, 10f);
        Assert.True(idle > 0.003f, $"the idling engine is not heard ({idle})");
        Assert.True(driving > 2f * idle, $"idling {idle}, at full throttle {driving}");
        Assert.True(Peak(bytes) < 0.89f, $"the mix peaks at {Peak(bytes)}, above -1 dBFS");
    }

    [Fact]
    public void A_level_is_heard_through_its_player_s_ears_from_the_start_over_the_jump()
    {
        var path = directory.File("level.wav");

        var run = RampwreckProcess.Run(["sim", "--scene", "Level1", "--seconds", "8", "--input", "0-8:throttle=1", "--audio-out", path]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.DoesNotContain("AudioListener", run.Error);
        var bytes = File.ReadAllBytes(path);
        Assert.True(Rms(bytes, 0.5f, 4f) > 0.01f, $"the level's car is not heard ({Rms(bytes, 0.5f, 4f)})");
        Assert.True(Peak(bytes) < 0.89f, $"the mix peaks at {Peak(bytes)}, above -1 dBFS");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// The index counts single samples with left and right interleaved, so even and odd indexes are
    /// the two channels.
    /// </summary>
    private static float Sample(byte[] wav, int index) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * index)) / 32768f;

    private static float Rms(byte[] wav, float from, float to)
    {
        double sum = 0.0;
        // Doubling turns frames into samples: 1 to 4 s is 88200 up to, but not including, 352800.
        int first = (int)(from * Rate) * 2, last = (int)(to * Rate) * 2;
        for (var i = first; i < last; i++)
            sum += Sample(wav, i) * (double)Sample(wav, i);
        return (float)Math.Sqrt(sum / (last - first));
    }

    private static float Peak(byte[] wav)
    {
        var peak = 0f;
        for (var i = 0; i < (wav.Length - 44) / 2; i++)
            peak = MathF.Max(peak, MathF.Abs(Sample(wav, i)));
        return peak;
    }
}
