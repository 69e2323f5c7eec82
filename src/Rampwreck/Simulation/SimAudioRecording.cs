namespace Rampwreck.Simulation;

/// <summary>
/// A run's sound recorded into a WAV file (44.1 kHz, stereo, 16-bit) under the output-file rule: parent folders made,
/// and any failure an <see cref="IOException"/> of one line naming the file.
/// </summary>
public sealed class SimAudioRecording : IAudioOutput
{
    private const int BufferBytes = 1 << 16;

    private readonly FileStream file;
    private readonly BufferedStream buffer;
    private readonly WavAudioOutput wav;

    private SimAudioRecording(FileStream file)
    {
        this.file = file;
        buffer = new BufferedStream(file, BufferBytes);
        wav = new WavAudioOutput(buffer);
    }

    /// <summary>Whether a write failed; the failure named the file already.</summary>
    public bool Failed { get; private set; }

    public bool IsAudible => false;

    /// <exception cref="IOException">The file cannot be made or written.</exception>
    public static SimAudioRecording Create(string path)
    {
        var file = OutputFile.Create(path);
        try
        {
            return new SimAudioRecording(file);
        }
        catch (IOException error)
        {
            file.Dispose();
            throw OutputFile.Failure(file.Name, error);
        }
    }

    public void Feed(AudioMixer mixer, float realDelta) => Named(() => wav.Feed(mixer, realDelta));

    /// <summary>Writes the header for the sound recorded, flushes everything to the device and checks the file holds it.</summary>
    public void Complete()
    {
        Named(() =>
        {
            wav.Finish();
            buffer.Flush();
        });
        OutputFile.Complete(file);
    }

    public void Dispose()
    {
        wav.Dispose();
        // The buffer is not disposed: after a failed write it could not be flushed either, and the file closes alone.
        file.Dispose();
    }

    private void Named(Action write)
    {
        try
        {
            write();
        }
        catch (IOException error)
        {
            Failed = true;
            throw OutputFile.Failure(file.Name, error);
        }
    }
}
