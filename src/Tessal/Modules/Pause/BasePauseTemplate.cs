using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Collects the pause sources (focus loss, suspension, adverts, purchases, the web page, the countdown) and pauses
/// the game when the first arrives and resumes it when the last leaves. Time-scale and audio requests pass through
/// here too: during a pause they are held back in the buffers and applied on resume.
/// </summary>
public abstract class BasePauseTemplate : IPauseTemplate,
    ISubscriber<PauseSharedEvent>,
    ISubscriber<AdsMasterEvent>,
    ISubscriber<PaymentsMasterEvent>,
    ISubscriber<TimeMasterEvent>,
    ISubscriber<AudioMasterEvent>
{
    private readonly HashSet<EventSource> pauseSources = [];
    private IEventAggregator? eventAggregator;

    /// <summary>The audio pause flag to apply when not paused.</summary>
    protected bool AudioPauseBuffer { get; private set; }

    /// <summary>The master volume (0..1) to apply when not paused.</summary>
    protected float AudioVolumeBuffer { get; private set; } = 1f;

    /// <summary>The global time scale to apply when not paused.</summary>
    protected float TimeScaleBuffer { get; private set; } = 1f;

    private bool IsPauseActive => pauseSources.Count > 0;

    private IEventAggregator Aggregator =>
        eventAggregator ?? throw new InvalidOperationException($"{GetType().Name} must be initialized before use.");

    public void Initialize(IEventAggregator eventAggregator)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        // A second subscription would deliver every record twice.
        if (this.eventAggregator is not null)
            throw new InvalidOperationException($"{GetType().Name} is already initialized.");
        this.eventAggregator = eventAggregator;
        AudioPauseBuffer = AudioListener.pause;
        AudioVolumeBuffer = AudioListener.volume;
        eventAggregator.Subscribe<PauseSharedEvent>(this);
        eventAggregator.Subscribe<AdsMasterEvent>(this);
        eventAggregator.Subscribe<PaymentsMasterEvent>(this);
        eventAggregator.Subscribe<TimeMasterEvent>(this);
        eventAggregator.Subscribe<AudioMasterEvent>(this);
    }

    public void Register(EventSource eventSource, bool pauseValue)
    {
        var aggregator = Aggregator;
        var was = IsPauseActive;
        if (pauseValue)
        {
            pauseSources.Add(eventSource);
            if (IsPauseActive != was)
                Pause();
        }
        else
        {
            pauseSources.Remove(eventSource);
            if (!IsPauseActive && was)
                Resume();
        }
        aggregator.Publish(new PauseMasterEvent(IsPauseActive, pauseSources));
        aggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Pause {pauseValue} by {eventSource}, there are {pauseSources.Count} sources."));
    }

    public virtual void OnEvent(PauseSharedEvent eventToHandle) => Register(eventToHandle.eventSource, eventToHandle.pauseValue);

    public virtual void OnEvent(AdsMasterEvent eventToHandle)
    {
        if (eventToHandle.eventSource is not (EventSource.Interstitial or EventSource.Rewarded))
            return;
        switch (eventToHandle.eventType)
        {
            case EventType.Begin:
                Register(eventToHandle.eventSource, true);
                break;
            case EventType.Close or EventType.Error:
                Register(eventToHandle.eventSource, false);
                break;
        }
    }

    public virtual void OnEvent(PaymentsMasterEvent eventToHandle)
    {
        if (eventToHandle.eventSource != EventSource.ProductPurchase)
            return;
        switch (eventToHandle.eventType)
        {
            case EventType.Begin:
                Register(eventToHandle.eventSource, true);
                break;
            case EventType.Close:
                Register(eventToHandle.eventSource, false);
                break;
        }
    }

    public virtual void OnEvent(TimeMasterEvent eventToHandle)
    {
        TimeScaleBuffer = eventToHandle.scale;
        if (!IsPauseActive)
            Time.timeScale = TimeScaleBuffer;
    }

    public virtual void OnEvent(AudioMasterEvent eventToHandle)
    {
        AudioPauseBuffer = eventToHandle.pause;
        AudioVolumeBuffer = eventToHandle.volume;
        if (IsPauseActive)
            return;
        AudioListener.pause = AudioPauseBuffer;
        AudioListener.volume = AudioVolumeBuffer;
    }

    /// <summary>Stops the game; runs when the first pause source arrives.</summary>
    protected abstract void Pause();

    /// <summary>Restarts the game from the buffers; runs when the last pause source leaves.</summary>
    protected abstract void Resume();
}
