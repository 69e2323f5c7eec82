using System.Buffers.Binary;

namespace Vantor;

/// <summary>
/// Records the mix as a 16-bit stereo PCM WAV file at the mixer's rate, pulled at the pace of the frames like a device
/// (a headless run can be heard afterwards). <see cref="Finish"/> writes the lengths into the header; a recording
/// that is not finished has a header that claims no sound.
/// </summary>
public sealed class WavAudioOutput : PullingAudioOutput
{
    private const int HeaderBytes = 44;
    private const int Channels = 2;
    private const int BytesPerSample = 2;

    private readonly Stream stream;
    private readonly byte[] bytes = new byte[2 * ChunkFrames * BytesPerSample];
    private int sampleRate;
    private long dataBytes;

    /// <param name="stream">A seekable stream positioned at its start; the caller owns it.</param>
    public WavAudioOutput(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek || !stream.CanWrite)
            throw new ArgumentException("A WAV recording needs a stream it can write and seek.", nameof(stream));
        this.stream = stream;
        stream.Write(new byte[HeaderBytes]);
    }

    public override bool IsAudible => false;

    /// <summary>Seconds of sound recorded so far.</summary>
    public double Seconds => sampleRate == 0 ? 0.0 : dataBytes / (double)(Channels * BytesPerSample * sampleRate);

    /// <summary>Writes the header for what was recorded and leaves the stream at its end.</summary>
    public void Finish()
    {
        var header = new byte[HeaderBytes];
        var rate = sampleRate == 0 ? AudioMixer.DefaultOutputRate : sampleRate;
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), (uint)(HeaderBytes - 8 + dataBytes));
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(22), Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(24), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(28), (uint)(rate * Channels * BytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(32), Channels * BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(34), 8 * BytesPerSample);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(40), (uint)dataBytes);
        stream.Seek(0, SeekOrigin.Begin);
        stream.Write(header);
        stream.Seek(0, SeekOrigin.End);
    }

    protected override void Consume(ReadOnlySpan<float> stereo, int rate)
    {
        if (sampleRate == 0)
            sampleRate = rate;
        else if (rate != sampleRate)
            throw new InvalidOperationException($"The mixer changed its rate from {sampleRate} to {rate} Hz during a WAV recording.");
        var span = bytes.AsSpan(0, stereo.Length * BytesPerSample);
        for (var i = 0; i < stereo.Length; i++)
        {
            var value = (short)MathF.Round(Math.Clamp(stereo[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(i * BytesPerSample)..], value);
        }
        stream.Write(span);
        dataBytes += span.Length;
    }
}
