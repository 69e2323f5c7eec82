/*
 * Records half a second of a playing scene into memory and reads the WAV file back byte by byte.
 * The game is stepped and the same frame time is fed to the recorder, then Finish is called before
 * the bytes are read. The header fields are checked first, and then the samples are decoded to
 * compare peak and frequency with the sine that was played.
 */
using System.Buffers.Binary;

namespace Vantor.Tests.Audio;

public sealed class WavAudioOutputTests
{
    [Fact]
    public void A_recording_is_a_16_bit_stereo_wav_of_the_frames_real_time_with_the_mix_in_it()
    {
        using var scene = new AudioScene();
        var source = scene.AddSource(AudioScene.Sine(441f), volume: 0.5f);
        source.loop = true;
        source.Play();
        using var stream = new MemoryStream();
        using var recording = new WavAudioOutput(stream);

        // 30 frames of 1/60 s make 0.5 s, which at 44100 Hz is 735 sample frames per step and
        // 22050 in total.
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Runtime.Step(1f / 60f);
            recording.Feed(scene.Mixer, 1f / 60f);
        }
        recording.Finish();

        var bytes = stream.ToArray();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        // Four bytes per sample frame: two channels of two bytes.
        Assert.Equal(22050 * 4, dataBytes);
        Assert.Equal(44 + dataBytes, bytes.Length);
        // The RIFF size leaves out its own four bytes and the four of the tag before it.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(0.5, recording.Seconds, 3);

        // Two bytes make one sample, so this holds both channels interleaved, as Signal expects.
        var stereo = new float[dataBytes / 2];
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32767f;
        Assert.Equal(0.5f, Signal.Peak(stereo), 0.002f);
        Assert.Equal(441f, Signal.ZeroCrossingFrequency(stereo, Signal.Right, AudioScene.Rate), 3f);
    }
}
