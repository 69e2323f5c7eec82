using Vantor;

namespace Tessal.Modules;

/// <summary>
/// The standard pause: time stopped, sound muted and paused, and every widget input dispatcher (inactive ones too)
/// switched off; resume puts back the buffered time and audio and each dispatcher's own earlier flag.
/// </summary>
public sealed class DefaultPauseTemplate : BasePauseTemplate
{
    private readonly Dictionary<EventSystem, bool> eventSystemsBuffer = [];

    protected override void Pause()
    {
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
        AudioListener.pause = true;
        foreach (var eventSystem in Vantor.Object.FindObjectsOfType<EventSystem>(includeInactive: true))
        {
            eventSystemsBuffer[eventSystem] = eventSystem.enabled;
            eventSystem.enabled = false;
        }
    }

    protected override void Resume()
    {
        Time.timeScale = TimeScaleBuffer;
        AudioListener.volume = AudioVolumeBuffer;
        AudioListener.pause = AudioPauseBuffer;
        // Dispatchers created during the pause have no entry and keep their own flag.
        foreach (var eventSystem in Vantor.Object.FindObjectsOfType<EventSystem>(includeInactive: true))
        {
            if (eventSystemsBuffer.TryGetValue(eventSystem, out var wasEnabled))
                eventSystem.enabled = wasEnabled;
        }
        eventSystemsBuffer.Clear();
    }
}
