using Tessal.Core;

namespace Tessal.Modules;

/// <summary>Gameplay start and stop on a platform that does not track them: only logged.</summary>
public sealed class DecoyGameplayReporter(IEventAggregator eventAggregator) : IGameplayReporter
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public void GameplayStart() => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, "GameplayStart called."));

    public void GameplayStop() => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, "GameplayStop called."));
}
