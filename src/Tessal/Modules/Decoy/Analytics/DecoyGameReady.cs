using Tessal.Core;

namespace Tessal.Modules;

/// <summary>Game readiness on a platform that does not ask for it: only logged.</summary>
public sealed class DecoyGameReady(IEventAggregator eventAggregator) : IGameReady
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public void GameIsReady() => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, "GameIsReady called."));
}
