using System.Globalization;
using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// The payments of a platform without a store: no product is ready or owned, and each request is logged and goes no
/// further (no callback runs).
/// </summary>
public sealed class DecoyPayments(IEventAggregator eventAggregator) : IPayments
{
    private readonly IEventAggregator eventAggregator = eventAggregator ?? throw new ArgumentNullException(nameof(eventAggregator));

    public bool IsProductsReady => false;

    public bool IsPurchaseVisible => false;

    public void Fetch(bool consume) => Log(string.Format(CultureInfo.InvariantCulture, "Fetch with consume {0} is called.", consume));

    public void Fetch(Action<IFetchData>? onFetchSuccess) => Log("Fetch with delegate is called.");

    public void Purchase(string productTag, Action? onError) => Log("Purchase of " + productTag + " is called.");

    public void Purchase(string productTag, Action onSuccess, Action? onError) => Purchase(productTag, onError);

    public bool IsAlreadyPurchased(string productTag) => false;

    public IProductData? GetProductData(string productTag) => new ProductData(productTag, string.Empty, string.Empty);

    private void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, message));
}
