using Tessal.Core;

namespace Tessal.Modules;

/// <summary>A products template asset; a game ships its own by deriving from this class.</summary>
public abstract class BaseProductsTemplate : IProductsTemplate
{
    /// <summary>Set by the bootstrap when it resolves the template.</summary>
    public IEventAggregator? eventAggregator { get; set; }

    public abstract Dictionary<string, Action> Actions { get; }

    public void ConsumeProduct(string productTag)
    {
        if (productTag is null || !Actions.TryGetValue(productTag, out var grant))
            throw new ArgumentOutOfRangeException(null, "There is no (" + productTag + ") in products template.");
        var aggregator = eventAggregator ?? throw new InvalidOperationException($"{GetType().Name} must be initialized before use.");
        aggregator.Publish(LoggerSharedEvent.CreateMessage(this, "Invoking product (" + productTag + ") in products template."));
        grant();
    }
}
