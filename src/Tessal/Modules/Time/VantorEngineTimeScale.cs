using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Remembers the time scale last asked for and passes each request on as a <see cref="TimeMasterEvent"/>; the engine's
/// own time scale is changed only by the pause template, which holds requests back while the game is paused.
/// </summary>
public sealed class VantorEngineTimeScale : ITimeScaleState
{
    private readonly IEventAggregator eventAggregator;
    private float scale = 1f;

    public VantorEngineTimeScale(IEventAggregator eventAggregator)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        this.eventAggregator = eventAggregator;
        scale = Time.timeScale;
    }

    public float Scale
    {
        get => scale;
        set
        {
            scale = value;
            eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Time scale set to {value}."));
            eventAggregator.Publish(new TimeMasterEvent(value));
        }
    }
}
