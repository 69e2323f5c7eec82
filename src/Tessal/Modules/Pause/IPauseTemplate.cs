using Tessal.Core;

namespace Tessal.Modules;

/// <summary>The game's global pause, held while at least one pause source remains.</summary>
public interface IPauseTemplate
{
    /// <summary>Connects the template to the SDK's records; called once, by the bootstrap.</summary>
    void Initialize(IEventAggregator eventAggregator);

    /// <summary>Adds (<paramref name="pauseValue"/> true) or removes a pause source.</summary>
    void Register(EventSource eventSource, bool pauseValue);
}
