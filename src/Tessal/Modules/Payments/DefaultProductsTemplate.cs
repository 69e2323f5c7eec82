namespace Tessal.Modules;

/// <summary>The products template used when the game ships none: no products.</summary>
public sealed class DefaultProductsTemplate : BaseProductsTemplate
{
    public override Dictionary<string, Action> Actions { get; } = [];
}
