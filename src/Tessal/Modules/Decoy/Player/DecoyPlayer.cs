using Tessal.Core;

namespace Tessal.Modules;

/// <summary>The player of a platform without accounts: never signed in; a sign-in request is only logged.</summary>
public sealed class DecoyPlayer(IEventAggregator eventAggregator) : IPlayer
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public bool IsAuthorized => false;

    public void InvokeAuthorization() => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, "InvokeAuthorization is called."));
}
