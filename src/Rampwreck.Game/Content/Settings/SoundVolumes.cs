namespace Rampwreck.Game;

/// <summary>
/// The player's sound levels, each 0..1: master, effects (everything but engines) and engines. Stored in the engine's
/// key-value store under "MasterVolume", "EffectsVolume" and "EngineVolume" and applied to the mixer at once.
/// Under each setting sits the mix's own level, which leaves the headroom that keeps a full mix of loud cars clear of
/// the mixer's soft clipping. Muting (the sound switch, the SDK's pause) goes through the listener's volume instead,
/// so it never changes these.
/// </summary>
public static class SoundVolumes
{
    public const string MasterVolumeKey = "MasterVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string EngineVolumeKey = "EngineVolume";

    /// <summary>Every level starts at full.</summary>
    public const float DefaultVolume = 1f;

    private const float MasterMix = 0.85f;
    private const float EffectsMix = 0.8f;
    private const float EngineMix = 0.7f;

    public static float MasterVolume
    {
        get => Read(MasterVolumeKey);
        set => Write(MasterVolumeKey, value);
    }

    public static float EffectsVolume
    {
        get => Read(EffectsVolumeKey);
        set => Write(EffectsVolumeKey, value);
    }

    public static float EngineVolume
    {
        get => Read(EngineVolumeKey);
        set => Write(EngineVolumeKey, value);
    }

    /// <summary>Gives the current runtime's mixer the stored levels; the composition root calls it at start-up.</summary>
    public static void Apply() => Mix(Read);

    /// <summary>
    /// Lets the mixer play the level under <paramref name="key"/> at <paramref name="value"/> without storing it, so a
    /// slider is heard while dragged and writes the preferences file only when let go.
    /// </summary>
    public static void Hear(string key, float value)
    {
        float heard = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : Read(key);
        Mix(other => other == key ? heard : Read(other));
    }

    /// <summary>The stored level under <paramref name="key"/>, 0..1.</summary>
    public static float Read(string key)
    {
        float value = PlayerPrefs.GetFloat(key, DefaultVolume);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : DefaultVolume;
    }

    /// <summary>Stores the level under <paramref name="key"/>, clamped to 0..1, and applies it.</summary>
    public static void Write(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"{key} {value} is not a number; it stays {Read(key)}.");
            return;
        }
        PlayerPrefs.SetFloat(key, Math.Clamp(value, 0f, 1f));
        Apply();
    }

    private static void Mix(Func<string, float> level)
    {
        var mixer = Runtime.Current.Audio;
        mixer.MasterVolume = MasterMix * level(MasterVolumeKey);
        mixer.SetGroupVolume(AudioGroup.Effects, EffectsMix * level(EffectsVolumeKey));
        mixer.SetGroupVolume(AudioGroup.Engine, EngineMix * level(EngineVolumeKey));
    }
}
