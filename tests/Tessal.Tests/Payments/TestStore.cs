using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Payments;

/// <summary>
/// A store-backed payments module over an in-memory store: a catalogue, a purchase list the test edits, and a store
/// that answers a purchases read at once.
/// </summary>
public sealed class TestStore(IEventAggregator aggregator, IEventDispatcher dispatcher, IProductsTemplate template, IPrefs prefs, IProductData[] catalogue, string[] purchases)
    : PaymentsWrapper(aggregator, dispatcher, template, prefs)
{
    private readonly IEventAggregator aggregator = aggregator;

    public List<string> StorePurchases { get; } = [.. purchases];

    public List<string> PurchasesOpened { get; } = [];

    public int PurchaseReads { get; private set; }

    protected override void InvokePurchaseExtern(string productTag) => PurchasesOpened.Add(productTag);

    protected override void ResolveServerProductsExtern() => aggregator.Publish(PaymentsPlatformEvent.resolveProductsSuccess);

    protected override void ResolveServerPurchasesExtern()
    {
        PurchaseReads++;
        aggregator.Publish(PaymentsPlatformEvent.resolvePurchasesSuccess);
    }

    protected override IProductData[] ResolveCacheProductsExtern() => catalogue;

    protected override string[] ResolveCachePurchasesExtern() => [.. StorePurchases];
}
