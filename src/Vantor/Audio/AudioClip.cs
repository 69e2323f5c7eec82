namespace Vantor;

/// <summary>
/// A sound held in memory as interleaved float PCM (one or two channels). Clips are built by code, usually with
/// <see cref="ClipSynth"/>. Samples written with <see cref="SetData"/> are heard at once, also by voices playing the clip.
/// </summary>
public sealed class AudioClip : Object
{
    public const int MinFrequency = 1000;
    public const int MaxFrequency = 192000;

    private AudioClip(string name, int frames, int channels, int frequency)
    {
        this.name = name;
        samples = frames;
        this.channels = channels;
        this.frequency = frequency;
        Data = new float[frames * channels];
    }

    /// <summary>Length in frames (one sample per channel).</summary>
    public int samples { get; }

    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples; the mixer reads them directly.</summary>
    internal float[] Data { get; }

    /// <summary>A silent clip of <paramref name="frames"/> frames.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency)
    {
        if (frames < 1)
            throw new ArgumentOutOfRangeException(nameof(frames), frames, $"Clip '{name}' needs at least one frame.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must have 1 or 2 channels.");
        if (frequency is < MinFrequency or > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency,
                $"Clip '{name}' sample rate must be from {MinFrequency} to {MaxFrequency} Hz.");
        return new AudioClip(name, frames, channels, frequency);
    }

    /// <summary>A clip holding <paramref name="data"/>, which must be exactly frames × channels interleaved samples.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency, ReadOnlySpan<float> data)
    {
        var clip = Create(name, frames, channels, frequency);
        if (data.Length != clip.Data.Length)
            throw new ArgumentException(
                $"Clip '{name}' needs {clip.Data.Length} samples ({frames} frames × {channels} channels), got {data.Length}.", nameof(data));
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>Copies interleaved samples starting at frame <paramref name="offsetFrames"/> into <paramref name="destination"/>.</summary>
    public void GetData(Span<float> destination, int offsetFrames)
    {
        var start = CheckRange(destination.Length, offsetFrames, nameof(destination));
        Data.AsSpan(start, destination.Length).CopyTo(destination);
    }

    /// <summary>Writes interleaved samples starting at frame <paramref name="offsetFrames"/>; every sample must be finite.</summary>
    public void SetData(ReadOnlySpan<float> source, int offsetFrames)
    {
        var start = CheckRange(source.Length, offsetFrames, nameof(source));
        for (var i = 0; i < source.Length; i++)
        {
            if (!float.IsFinite(source[i]))
                throw new ArgumentException($"Clip '{name}': sample {i} is {source[i]}; samples must be finite.", nameof(source));
        }
        source.CopyTo(Data.AsSpan(start));
    }

    private int CheckRange(int sampleCount, int offsetFrames, string parameter)
    {
        if (offsetFrames < 0 || offsetFrames > samples)
            throw new ArgumentOutOfRangeException(nameof(offsetFrames), offsetFrames, $"Clip '{name}' has {samples} frames.");
        if (sampleCount % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {channels} channels; {sampleCount} samples is not a whole number of frames.", parameter);
        var start = offsetFrames * channels;
        if (start + sampleCount > Data.Length)
            throw new ArgumentException(
                $"Clip '{name}': {sampleCount / channels} frames from frame {offsetFrames} run past its end ({samples} frames).", parameter);
        return start;
    }
}
