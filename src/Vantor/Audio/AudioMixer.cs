using System.Numerics;

namespace Vantor;

/// <summary>
/// Mixes every voice of one runtime into interleaved stereo float buffers at <see cref="OutputRate"/>: pitch and
/// clip-rate resampling, looping, generated voices, 3D attenuation and panning toward the active listener, the global
/// volume and pause, the player's master and group volumes, a pitch that follows the game's time scale, and a soft
/// clipper that keeps the result inside [-1, 1]. The backend pulls buffers with <see cref="Mix"/>, from its
/// own audio thread if it likes; with no sound device nobody pulls and the game runs silent.
/// </summary>
/// <remarks>
/// Threading: one lock guards the voices. <see cref="Mix"/> holds it for one buffer; game-thread calls (play, stop,
/// pause, <see cref="Update"/>) take it briefly. Sources keep their settings on the game thread and the mixer copies
/// them, with the world positions of sources and listener, in <see cref="Update"/> once per frame and whenever a
/// source starts a sound, so a buffer always sees one consistent frame.
/// </remarks>
public sealed class AudioMixer
{
    public const int DefaultOutputRate = 44100;

    /// <summary>
    /// Most voices at once for one-shots: one asked for beyond this replaces the oldest one-shot. The playback of a
    /// source itself always gets a voice (there is one per source, so the scene bounds them), taking the oldest
    /// one-shot's when the limit is reached.
    /// </summary>
    public const int MaxVoices = 256;

    /// <summary>The range of <see cref="PitchScale"/>; the game's slowest and fastest time scales lie well inside it.</summary>
    public const float MinPitchScale = 0.05f;

    public const float MaxPitchScale = 4f;

    private const int InitialVoices = 64;

    // Frames a generator writes at once before its buffer has to grow; the silent output pulls this many, devices fewer.
    private const int InitialGeneratorFrames = 4096;

    // About 6 ms at 44.1 kHz: long enough that per-frame volume and pan changes do not click, short enough to follow them.
    private const int GainRampFrames = 256;

    // About 1.5 ms: a sound stopped while heard fades out over this instead of being cut off with a click.
    private const int EndRampFrames = 64;

    private readonly Lock gate = new();
    private readonly List<AudioVoice> voices = new(InitialVoices);
    private readonly Stack<AudioVoice> freeVoices = new(InitialVoices);
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private ListenerPose? listenerPose;
    private int outputRate;
    private readonly float[] groupVolumes = [1f, 1f];
    private float[] generatorScratch = new float[InitialGeneratorFrames];
    private float volume = 1f;
    private float masterVolume = 1f;
    private float pitchScale = 1f;
    private bool paused;
    private long startCount;
    private int endingCount;
    private bool warnedNoListener;

    public AudioMixer(int outputRate = DefaultOutputRate)
    {
        OutputRate = outputRate;
        for (var i = 0; i < InitialVoices; i++)
            freeVoices.Push(new AudioVoice());
    }

    /// <summary>Sample rate of the mixed buffers in Hz; the backend sets the device's rate here.</summary>
    public int OutputRate
    {
        get => outputRate;
        set
        {
            if (value is < AudioClip.MinFrequency or > AudioClip.MaxFrequency)
                throw new ArgumentOutOfRangeException(nameof(value), value,
                    $"The output rate must be from {AudioClip.MinFrequency} to {AudioClip.MaxFrequency} Hz.");
            lock (gate)
                outputRate = value;
        }
    }

    /// <summary>Global gain 0..1 applied to every voice: the listener's volume, which the sound switch and the SDK's pause set.</summary>
    public float Volume
    {
        get => volume;
        set => SetGain(ref volume, value, "Audio volume");
    }

    /// <summary>The player's overall level 0..1, a setting of its own beside <see cref="Volume"/> so that muting and restoring keep it.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => SetGain(ref masterVolume, value, "Master volume");
    }

    /// <summary>
    /// Playback speed of every sound that follows game time (all but those of sources that ignore the listener's
    /// pause, which belong to menus): set it to the time scale and slow motion sounds slowed down. Clamped to
    /// <see cref="MinPitchScale"/>..<see cref="MaxPitchScale"/>.
    /// </summary>
    public float PitchScale
    {
        get => pitchScale;
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning($"Audio pitch scale {value} is not a number; it stays {pitchScale}.");
                return;
            }
            lock (gate)
                pitchScale = Math.Clamp(value, MinPitchScale, MaxPitchScale);
        }
    }

    /// <summary>Gain 0..1 of every source of <paramref name="group"/>, on top of the master and global volumes.</summary>
    public float GetGroupVolume(AudioGroup group) => groupVolumes[GroupIndex(group)];

    public void SetGroupVolume(AudioGroup group, float value) => SetGain(ref groupVolumes[GroupIndex(group)], value, $"{group} volume");

    /// <summary>Holds every voice where it is, except those of sources that ignore the listener's pause.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            lock (gate)
                paused = value;
        }
    }

    /// <summary>Voices playing or paused: main playbacks of sources and unfinished one-shots, not those fading out after a stop.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count - endingCount;
        }
    }

    /// <summary>
    /// Fills the first <paramref name="frames"/> stereo frames of <paramref name="stereoOut"/> (left, right, left, …)
    /// with the next stretch of sound and advances every playing voice by it.
    /// </summary>
    public void Mix(Span<float> stereoOut, int frames)
    {
        if (frames < 0 || stereoOut.Length < frames * 2)
            throw new ArgumentException($"A buffer of {stereoOut.Length} samples cannot hold {frames} stereo frames.", nameof(stereoOut));
        var output = stereoOut[..(frames * 2)];
        output.Clear();
        lock (gate)
        {
            // Backwards, so a finished voice can be swapped out with one already mixed.
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                ref readonly var settings = ref voice.Emitter.Settings;
                if (voice.Paused || (paused && !settings.IgnoreListenerPause) || settings.Pitch <= 0f)
                    continue;
                var target = TargetGains(voice, settings);
                var pitch = settings.IgnoreListenerPause ? settings.Pitch : settings.Pitch * pitchScale;
                if (voice.Clip is { } clip)
                {
                    var step = pitch * clip.frequency / (double)outputRate;
                    var loop = settings.Loop && !voice.IsOneShot;
                    if (voice.Render(output, frames, step, loop, target, GainRampFrames))
                        Release(i);
                }
                else if (voice.RenderGenerated(output, GeneratorScratch(frames), frames, outputRate, pitch, target, GainRampFrames))
                {
                    Release(i);
                }
            }
        }
        SoftClipper.Apply(output);
    }

    /// <summary>
    /// Copies the settings and world positions of enabled sources and the pose of the active listener into the mix.
    /// The runtime calls it once per frame after LateUpdate.
    /// </summary>
    public void Update()
    {
        lock (gate)
        {
            foreach (var source in sources)
                Sync(source);
            listenerPose = ActiveListenerPose();
        }
        if (listenerPose is null && ActiveVoiceCount > 0 && !warnedNoListener)
        {
            warnedNoListener = true;
            Debug.LogWarning("Sounds are playing but no AudioListener is enabled; nothing is heard until one is.");
        }
        else if (listenerPose is not null)
        {
            warnedNoListener = false;
        }
    }

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    /// <summary>Listeners in the order they were enabled; the last one hears.</summary>
    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
        RefreshListener();
    }

    internal void RemoveListener(AudioListener listener)
    {
        listeners.Remove(listener);
        RefreshListener();
    }

    internal void Play(AudioSource source, AudioClip clip, double startFrame)
    {
        lock (gate)
            MainVoice(source).Start(source.Emitter, clip, 1f, false, startFrame, ++startCount);
    }

    internal void Play(AudioSource source, AudioGenerator generator)
    {
        lock (gate)
        {
            MainVoice(source).StartGenerated(source.Emitter, generator, ++startCount);
            generator.Latch();
        }
    }

    internal bool PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        lock (gate)
        {
            Sync(source);
            var voice = Acquire() ?? StealOldestOneShot();
            if (voice is null)
                return false;
            Attach(voice, source.Emitter);
            voice.Start(source.Emitter, clip, volumeScale, true, 0.0, ++startCount);
            return true;
        }
    }

    /// <summary>
    /// Ends the main playback and, unless <paramref name="mainOnly"/>, every one-shot of the emitter. What is heard fades
    /// out over a millisecond or two; the source is free to play again at once.
    /// </summary>
    internal void Stop(AudioEmitter emitter, bool mainOnly)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0 && emitter.VoiceCount > 0; i--)
            {
                var voice = voices[i];
                if (voice.Emitter != emitter || voice.Ending || (mainOnly && voice != emitter.Main))
                    continue;
                if (!voice.IsHeard || voice.Paused || (paused && !emitter.Settings.IgnoreListenerPause) || emitter.Settings.Pitch <= 0f)
                {
                    Release(i);
                    continue;
                }
                voice.End(EndRampFrames);
                endingCount++;
                if (emitter.Main == voice)
                    emitter.Main = null;
            }
        }
    }

    internal void SetPaused(AudioEmitter emitter, bool value)
    {
        lock (gate)
        {
            if (emitter.Main is { } main)
                main.Paused = value;
        }
    }

    internal bool IsPlaying(AudioEmitter emitter)
    {
        lock (gate)
            return emitter.Main is { Paused: false };
    }

    /// <summary>Position of the main playback in frames, or null when there is none.</summary>
    internal double? MainPosition(AudioEmitter emitter)
    {
        lock (gate)
            return emitter.Main?.Position;
    }

    internal void Seek(AudioEmitter emitter, double frame)
    {
        lock (gate)
        {
            if (emitter.Main is { } main)
                main.Position = frame;
        }
    }

    private VoiceGains TargetGains(AudioVoice voice, in AudioEmitterSettings settings)
    {
        if (listenerPose is not { } listener || settings.Mute)
            return default;
        var gain = volume * masterVolume * groupVolumes[(int)settings.Group] * settings.Volume * voice.VolumeScale;
        return AudioSpatializer.Gains(settings, voice.Emitter.Position, listener, gain);
    }

    private static void Sync(AudioSource source)
    {
        var emitter = source.Emitter;
        emitter.Settings = source.Settings;
        emitter.Position = source.transform.position;
        emitter.Main?.Generator?.Latch();
    }

    /// <summary>The source's own voice, taken from the pool, from the oldest one-shot at the limit, or made.</summary>
    private AudioVoice MainVoice(AudioSource source)
    {
        Sync(source);
        var emitter = source.Emitter;
        if (emitter.Main is null)
        {
            emitter.Main = Acquire() ?? StealOldestOneShot() ?? new AudioVoice();
            Attach(emitter.Main, emitter);
        }
        return emitter.Main;
    }

    private Span<float> GeneratorScratch(int frames)
    {
        if (generatorScratch.Length < frames)
            generatorScratch = new float[frames];
        return generatorScratch;
    }

    private void SetGain(ref float gain, float value, string what)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"{what} {value} is not a number; it stays {gain}.");
            return;
        }
        lock (gate)
            gain = Math.Clamp(value, 0f, 1f);
    }

    private static int GroupIndex(AudioGroup group) =>
        Enum.IsDefined(group) ? (int)group : throw new ArgumentOutOfRangeException(nameof(group), group, "No such audio group.");

    private void RefreshListener()
    {
        var pose = ActiveListenerPose();
        lock (gate)
            listenerPose = pose;
    }

    private ListenerPose? ActiveListenerPose()
    {
        if (listeners.Count == 0)
            return null;
        var transform = listeners[^1].transform;
        return new ListenerPose(transform.position, Vector3.Normalize(transform.right));
    }

    private AudioVoice? Acquire() => voices.Count >= MaxVoices ? null : freeVoices.Count > 0 ? freeVoices.Pop() : new AudioVoice();

    private void Attach(AudioVoice voice, AudioEmitter emitter)
    {
        voices.Add(voice);
        emitter.VoiceCount++;
    }

    private AudioVoice? StealOldestOneShot()
    {
        var oldest = -1;
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].IsOneShot && (oldest < 0 || voices[i].Sequence < voices[oldest].Sequence))
                oldest = i;
        }
        if (oldest < 0)
            return null;
        Release(oldest);
        return freeVoices.Pop();
    }

    private void Release(int index)
    {
        var voice = voices[index];
        if (voice.Ending)
            endingCount--;
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        var emitter = voice.Emitter;
        emitter.VoiceCount--;
        if (emitter.Main == voice)
            emitter.Main = null;
        voice.Clear();
        freeVoices.Push(voice);
    }
}
