using Tessal.Modules;

namespace Tessal.Tests.Bootstrap;

/// <summary>A game's own products template with three products.</summary>
public sealed class GameProductsTemplate : BaseProductsTemplate
{
    public override Dictionary<string, Action> Actions { get; } = new()
    {
        ["no-ads"] = static () => { },
        ["coins-small"] = static () => { },
        ["coins-large"] = static () => { },
    };
}
