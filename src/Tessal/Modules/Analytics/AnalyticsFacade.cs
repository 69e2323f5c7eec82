/*
 * Gives callers one object for readiness, event reports and gameplay start and stop, and passes
 * each call unchanged to one of three collaborators. It keeps no state beyond those references and
 * adds no checks or ordering, so any such rule belongs to the collaborators.
 */
namespace Tessal.Modules;

/// <summary>The analytics service, each operation forwarded to the part built for it.</summary>
public sealed class AnalyticsFacade : IAnalytics
{
    private readonly IGameReady gameReady;
    private readonly IEventsReporter eventsReporter;
    private readonly IGameplayReporter gameplayReporter;

    public AnalyticsFacade(IGameReady gameReady, IEventsReporter eventsReporter, IGameplayReporter gameplayReporter)
    {
        // A missing collaborator fails here, at construction, rather than at the first analytics
        // call that needs it.
        ArgumentNullException.ThrowIfNull(gameReady);
        ArgumentNullException.ThrowIfNull(eventsReporter);
        ArgumentNullException.ThrowIfNull(gameplayReporter);
        this.gameReady = gameReady;
        this.eventsReporter = eventsReporter;
        this.gameplayReporter = gameplayReporter;
    }

    public void GameIsReady() => gameReady.GameIsReady();

    public void Report(string eventName) => eventsReporter.Report(eventName);

    public void Report(string eventName, EventStatus eventStatus) => eventsReporter.Report(eventName, eventStatus);

    public void Report(string eventName, IReadOnlyDictionary<string, object> eventParameters) => eventsReporter.Report(eventName, eventParameters);

    public void GameplayStart() => gameplayReporter.GameplayStart();

    public void GameplayStop() => gameplayReporter.GameplayStop();
}
