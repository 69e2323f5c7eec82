namespace Tessal.Modules;

/// <summary>The rewards a game gives for watched videos, by reward tag.</summary>
public interface IRewardsTemplate
{
    Dictionary<string, Action> Actions { get; }

    /// <exception cref="ArgumentOutOfRangeException">The template has no reward under <paramref name="rewardTag"/>.</exception>
    void GiveReward(string? rewardTag);
}
