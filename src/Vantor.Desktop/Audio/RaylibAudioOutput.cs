using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Streams the mixer to the sound device: 44100 Hz (or the mixer's rate), 32-bit float, stereo. Each frame it refills
/// only the stream buffers the device has finished playing, so it never waits for the device. Without a device it
/// logs once and lets a <see cref="SilentAudioOutput"/> consume the sound instead, so the game behaves the same.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Stereo frames per device buffer: about 23 ms at 44100 Hz, two buffers in flight.</summary>
    private const int FramesPerBuffer = 1024;

    private readonly float[] buffer = new float[FramesPerBuffer * 2];
    private readonly SilentAudioOutput? silent;
    private AudioStream stream;
    private int streamRate;
    private bool deviceOpen;

    public RaylibAudioOutput(EngineLog log)
    {
        // Raylib's own warning about a missing device, and ALSA's lines about each card it did not find, would repeat
        // the one line logged below.
        AlsaErrorHandler.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.LogWarning("No audio device; running silent.");
            silent = new SilentAudioOutput();
            return;
        }
        deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
    }

    public bool IsAudible => silent is null;

    public void Feed(AudioMixer mixer, float realDelta)
    {
        if (silent is not null)
        {
            silent.Feed(mixer, realDelta);
            return;
        }
        EnsureStream(mixer.OutputRate);
        // Two buffers alternate on the device; refill each that has been played since the last frame.
        for (var attempt = 0; attempt < 2 && Raylib.IsAudioStreamProcessed(stream); attempt++)
        {
            mixer.Mix(buffer, FramesPerBuffer);
            fixed (float* samples = buffer)
                Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (streamRate != 0)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streamRate = 0;
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }

    private void EnsureStream(int rate)
    {
        if (rate == streamRate)
            return;
        if (streamRate != 0)
            Raylib.UnloadAudioStream(stream);
        stream = Raylib.LoadAudioStream((uint)rate, 32, 2);
        Raylib.PlayAudioStream(stream);
        streamRate = rate;
    }
}
