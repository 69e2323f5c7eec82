using Tessal.Core;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Decoy;

/// <summary>An aggregator that notes the log lines of the fallbacks.</summary>
public sealed class DecoyRig
{
    public DecoyRig() => Aggregator.Subscribe(Logged);

    public EventAggregator Aggregator { get; } = new();

    public RecordingSubscriber<LoggerSharedEvent> Logged { get; } = new("log", []);
}
