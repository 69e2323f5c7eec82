using System.Numerics;

namespace Vantor;

/// <summary>
/// Plays a clip (<see cref="Play"/>, optionally looping) or the sound of a <see cref="generator"/>, and any number of
/// overlapping one-shots, as a 2D sound, a 3D sound at its object's position, or a blend of both. Settings reach the
/// mixer at the end of the frame or when a sound starts. Disabling or destroying the source silences everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaxPitch = 3f;

    private AudioEmitterSettings settings = AudioEmitterSettings.Default;
    private AudioClip? clipValue;
    private AudioGenerator? generatorValue;
    private float startTime;
    private AudioMixer? mixer;

    internal AudioEmitter Emitter { get; } = new();

    internal ref readonly AudioEmitterSettings Settings => ref settings;

    private AudioMixer Mixer => mixer ??= gameObject.Graph.Runtime.Audio;

    /// <summary>The clip of <see cref="Play"/>. Changing it stops the playing clip; one-shots go on.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value))
                return;
            if (mixer is not null)
                mixer.Stop(Emitter, mainOnly: true);
            clipValue = value;
            startTime = 0f;
        }
    }

    /// <summary>
    /// Code that makes the sound of <see cref="Play"/> while it plays, used when the source has no clip. Changing it
    /// stops what plays; one-shots go on.
    /// </summary>
    public AudioGenerator? generator
    {
        get => generatorValue;
        set
        {
            if (ReferenceEquals(generatorValue, value))
                return;
            if (mixer is not null)
                mixer.Stop(Emitter, mainOnly: true);
            generatorValue = value;
        }
    }

    /// <summary>The mix group whose volume this source follows.</summary>
    public AudioGroup group
    {
        get => settings.Group;
        set
        {
            if (Enum.IsDefined(value))
                settings.Group = value;
            else
                Debug.LogWarning($"Audio source on '{name}': there is no audio group {value}; it stays {settings.Group}.");
        }
    }

    /// <summary>Gain 0..1; values outside are clamped.</summary>
    public float volume
    {
        get => settings.Volume;
        set
        {
            if (IsNumber(value, nameof(volume)))
                settings.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// Playback speed: 1 is the clip's own speed, 2 an octave up. Clamped to 0..3; at 0 the sound holds its place
    /// and is silent (this engine does not play backwards).
    /// </summary>
    public float pitch
    {
        get => settings.Pitch;
        set
        {
            if (IsNumber(value, nameof(pitch)))
                settings.Pitch = Math.Clamp(value, 0f, MaxPitch);
        }
    }

    public bool loop
    {
        get => settings.Loop;
        set => settings.Loop = value;
    }

    /// <summary>Silences the source while its sounds keep running.</summary>
    public bool mute
    {
        get => settings.Mute;
        set => settings.Mute = value;
    }

    /// <summary>Starts the clip each time the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>0 plays as plain stereo (2D), 1 fully positioned (3D); clamped to 0..1.</summary>
    public float spatialBlend
    {
        get => settings.SpatialBlend;
        set
        {
            if (IsNumber(value, nameof(spatialBlend)))
                settings.SpatialBlend = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Metres within which a 3D sound is at full volume.</summary>
    public float minDistance
    {
        get => settings.MinDistance;
        set
        {
            if (IsNumber(value, nameof(minDistance)))
                settings.MinDistance = MathF.Max(value, 0f);
        }
    }

    /// <summary>Metres at which the fade ends (silence for linear rolloff, the last level for logarithmic); never less than minDistance.</summary>
    public float maxDistance
    {
        get => settings.MaxDistance;
        set
        {
            if (IsNumber(value, nameof(maxDistance)))
                settings.MaxDistance = MathF.Max(value, 0f);
        }
    }

    public AudioRolloffMode rolloffMode
    {
        get => settings.Rolloff;
        set => settings.Rolloff = value;
    }

    /// <summary>Keeps playing while <see cref="AudioListener.pause"/> holds every other sound.</summary>
    public bool ignoreListenerPause
    {
        get => settings.IgnoreListenerPause;
        set => settings.IgnoreListenerPause = value;
    }

    /// <summary>
    /// Whether the clip of <see cref="Play"/> is running: false once stopped, paused by <see cref="Pause"/> or played
    /// to its end; still true during the listener's global pause. One-shots do not count.
    /// </summary>
    public bool isPlaying => mixer is not null && mixer.IsPlaying(Emitter);

    /// <summary>
    /// Position of the playing clip in seconds. Set while stopped, it is where the next <see cref="Play"/> starts.
    /// </summary>
    public float time
    {
        get
        {
            if (clipValue is null)
                return 0f;
            var position = mixer?.MainPosition(Emitter);
            return position is { } frames ? (float)(frames / clipValue.frequency) : startTime;
        }
        set
        {
            if (clipValue is null)
            {
                Debug.LogWarning($"Audio source on '{name}' has no clip to set the time of.");
                return;
            }
            if (!IsNumber(value, nameof(time)))
                return;
            if (value < 0f || value >= clipValue.length)
                Debug.LogWarning($"Audio source on '{name}': time {value} s lies outside the clip '{clipValue.name}' (0 to {clipValue.length} s); it is clamped.");
            var frame = Math.Clamp((int)(value * clipValue.frequency), 0, clipValue.samples - 1);
            startTime = (float)frame / clipValue.frequency;
            if (mixer?.MainPosition(Emitter) is not null)
                mixer.Seek(Emitter, frame);
        }
    }

    /// <summary>
    /// Starts the clip from its beginning (or from a <see cref="time"/> set while stopped); without a clip, starts
    /// the <see cref="generator"/>.
    /// </summary>
    public void Play()
    {
        if ((clipValue is null && generatorValue is null) || !CanPlay(nameof(Play)))
            return;
        if (clipValue is null)
        {
            Mixer.Play(this, generatorValue!);
            return;
        }
        var startFrame = (double)startTime * clipValue.frequency;
        startTime = 0f;
        Mixer.Play(this, clipValue, startFrame);
    }

    /// <summary>Ends the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        startTime = 0f;
        mixer?.Stop(Emitter, mainOnly: false);
    }

    public void Pause() => mixer?.SetPaused(Emitter, true);

    public void UnPause() => mixer?.SetPaused(Emitter, false);

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once over whatever the source already plays, scaled by
    /// <paramref name="volumeScale"/>. It follows the source's volume, pitch and position, but not later Play calls or clip changes.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null)
        {
            Debug.LogWarning($"PlayOneShot on '{name}' was given no clip.");
            return;
        }
        if (!CanPlay(nameof(PlayOneShot)) || !IsNumber(volumeScale, nameof(volumeScale)))
            return;
        if (!Mixer.PlayOneShot(this, oneShotClip, MathF.Max(volumeScale, 0f)))
            Debug.LogWarning($"Audio source on '{name}': all {AudioMixer.MaxVoices} voices are playing sources; '{oneShotClip.name}' is not heard.");
    }

    /// <summary>
    /// Gives this source the way <paramref name="other"/> is heard: its 2D/3D blend, distances, rolloff, looping and
    /// group. Clip, volume, pitch and the play state stay this source's own.
    /// </summary>
    public void CopySpatialSettings(AudioSource other)
    {
        ArgumentNullException.ThrowIfNull(other);
        ref readonly var from = ref other.Settings;
        settings.SpatialBlend = from.SpatialBlend;
        settings.MinDistance = from.MinDistance;
        settings.MaxDistance = from.MaxDistance;
        settings.Rolloff = from.Rolloff;
        settings.Loop = from.Loop;
        settings.Group = from.Group;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once as a 3D sound at <paramref name="position"/> (world space) on a temporary
    /// object that destroys itself when the clip has played. With <paramref name="heardLike"/> the temporary source
    /// takes that source's distances, rolloff and group (<see cref="CopySpatialSettings"/>), still fully 3D and not looping.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f, AudioSource? heardLike = null)
    {
        if (clip is null)
        {
            Debug.LogWarning("PlayClipAtPoint was given no clip.");
            return;
        }
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        if (heardLike is not null)
            source.CopySpatialSettings(heardLike);
        source.loop = false;
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        // The clip plays in real time, slowed by the mixer's pitch scale, but Destroy waits in scaled time.
        Destroy(go, clip.length / source.Mixer.PitchScale * MathF.Max(Time.timeScale, 0.01f));
    }

    internal override void HandleEnable()
    {
        Mixer.Register(this);
        if (playOnAwake && (clipValue is not null || generatorValue is not null))
            Play();
    }

    internal override void HandleDisable()
    {
        Stop();
        Mixer.Unregister(this);
    }

    private bool CanPlay(string call)
    {
        if (EnabledInGraph)
            return true;
        Debug.LogWarning($"{call} on '{name}': a disabled audio source cannot play.");
        return false;
    }

    private bool IsNumber(float value, string property)
    {
        if (float.IsFinite(value))
            return true;
        Debug.LogWarning($"Audio source on '{name}': {property} {value} is not a number; it is left unchanged.");
        return false;
    }
}
