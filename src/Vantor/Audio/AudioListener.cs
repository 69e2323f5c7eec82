namespace Vantor;

/// <summary>
/// The ears of the scene: 3D sounds are attenuated and panned relative to its position and right vector. When several
/// are enabled, the one enabled last hears; disabling it hands over to the one enabled before. With none enabled
/// nothing is heard. The static members act on the current runtime's mixer.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Global gain 0..1 of every sound.</summary>
    public static float volume
    {
        get => Runtime.Current.Audio.Volume;
        set => Runtime.Current.Audio.Volume = value;
    }

    /// <summary>Holds every sound at its place, except those of sources with ignoreListenerPause; false resumes them.</summary>
    public static bool pause
    {
        get => Runtime.Current.Audio.Paused;
        set => Runtime.Current.Audio.Paused = value;
    }

    internal override void HandleEnable() => gameObject.Graph.Runtime.Audio.AddListener(this);

    internal override void HandleDisable() => gameObject.Graph.Runtime.Audio.RemoveListener(this);
}
