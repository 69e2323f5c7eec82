using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Remembers the volume and pause flag last asked for and passes each request on as an <see cref="AudioMasterEvent"/>
/// carrying both; the listener itself is changed only by the pause template.
/// </summary>
public sealed class VantorEngineAudio : IAudio
{
    private readonly IEventAggregator eventAggregator;
    private float volume = 1f;
    private bool pause;

    public VantorEngineAudio(IEventAggregator eventAggregator)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        this.eventAggregator = eventAggregator;
        volume = AudioListener.volume;
        pause = AudioListener.pause;
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            Announce($"Audio volume set to {value}.");
        }
    }

    public bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            Announce($"Audio pause set to {value}.");
        }
    }

    private void Announce(string logLine)
    {
        eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, logLine));
        eventAggregator.Publish(new AudioMasterEvent(volume, pause));
    }
}
