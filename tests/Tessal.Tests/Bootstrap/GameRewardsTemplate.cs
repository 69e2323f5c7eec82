using Tessal.Modules;

namespace Tessal.Tests.Bootstrap;

/// <summary>A game's own rewards template: two rewards that note what they paid.</summary>
public sealed class GameRewardsTemplate : BaseRewardsTemplate
{
    public GameRewardsTemplate()
    {
        Actions = new()
        {
            ["double"] = () => Paid.Add("double"),
            ["plus500"] = () => Paid.Add("plus500"),
        };
    }

    public List<string> Paid { get; } = [];

    public override Dictionary<string, Action> Actions { get; }
}
