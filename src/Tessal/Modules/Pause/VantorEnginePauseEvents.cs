/*
 * Forwards two dispatcher notices to the aggregator, where BasePauseTemplate receives them and
 * registers or removes the matching source. Focus and suspension use separate sources, so
 * regaining focus does not end a pause that suspension still holds.
 */
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// Makes focus loss and suspension pause sources: the dispatcher's notices become <see cref="PauseSharedEvent"/>
/// records. Dispose it to detach it from the dispatcher.
/// </summary>
public sealed class VantorEnginePauseEvents : IPauseEvents, IDisposable
{
    private readonly IEventAggregator eventAggregator;
    private readonly IEventDispatcher eventDispatcher;

    public VantorEnginePauseEvents(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        this.eventAggregator = eventAggregator;
        this.eventDispatcher = eventDispatcher;
        // Attached last, after both fields are set, because the handlers publish through
        // eventAggregator.
        eventDispatcher.FocusChanged += HandleApplicationFocus;
        eventDispatcher.SuspendChanged += HandleApplicationPause;
    }

    /// <summary>
    /// Inverted: focus false means the game must pause, so it is sent as pauseValue true.
    /// </summary>
    public void HandleApplicationFocus(bool focus) =>
        eventAggregator.Publish(new PauseSharedEvent(EventSource.ApplicationFocus, pauseValue: !focus));

    public void HandleApplicationPause(bool pause) =>
        eventAggregator.Publish(new PauseSharedEvent(EventSource.ApplicationPause, pauseValue: pause));

    public void Dispose()
    {
        // Until these are removed, the dispatcher's events keep this object referenced and
        // publishing.
        eventDispatcher.FocusChanged -= HandleApplicationFocus;
        eventDispatcher.SuspendChanged -= HandleApplicationPause;
    }
}
