using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>What the vehicle layer's scene controller and the on-foot character ask of the sound.</summary>
public static class SoundHelper
{
    /// <summary>Split-screen sound is not supported.</summary>
    public static bool SoundSupportSplitScreen => false;

    /// <summary>Makes every sound that follows game time play at <paramref name="timeScale"/>, as slow motion sounds slowed down.</summary>
    public static void ChangeSoundTimeScale(float timeScale) => Runtime.Current.Audio.PitchScale = timeScale;

    /// <summary>Adds an audio listener to <paramref name="go"/> when it has none.</summary>
    public static void TryAddAudioListiner(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.GetComponent<AudioListener>() is null)
            go.AddComponent<AudioListener>();
    }
}
