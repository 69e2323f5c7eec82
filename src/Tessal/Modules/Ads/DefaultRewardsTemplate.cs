namespace Tessal.Modules;

/// <summary>The rewards template used when the game ships none: no rewards.</summary>
public sealed class DefaultRewardsTemplate : BaseRewardsTemplate
{
    public override Dictionary<string, Action> Actions { get; } = [];
}
