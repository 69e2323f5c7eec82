using Tessal.Core;

namespace Tessal.Modules;

/// <summary>A rewards template asset; a game ships its own by deriving from this class.</summary>
public abstract class BaseRewardsTemplate : IRewardsTemplate
{
    /// <summary>Set by the bootstrap when it resolves the template.</summary>
    public IEventAggregator? eventAggregator { get; set; }

    public abstract Dictionary<string, Action> Actions { get; }

    public void GiveReward(string? rewardTag)
    {
        if (rewardTag is null || !Actions.TryGetValue(rewardTag, out var reward))
            throw new ArgumentOutOfRangeException(null, "There is no (" + rewardTag + ") in rewards template.");
        var aggregator = eventAggregator ?? throw new InvalidOperationException($"{GetType().Name} must be initialized before use.");
        aggregator.Publish(LoggerSharedEvent.CreateMessage(this, "Invoking reward (" + rewardTag + ") in rewards template."));
        reward();
    }
}
