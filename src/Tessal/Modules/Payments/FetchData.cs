namespace Tessal.Modules;

/// <summary>The catalogue handed to a fetch callback; granting goes to the payments module's bookkeeping.</summary>
public sealed class FetchData(IPaymentsConsume paymentsConsume, IProductData[] products) : IFetchData
{
    private readonly IPaymentsConsume paymentsConsume = paymentsConsume ?? throw new ArgumentNullException(nameof(paymentsConsume));

    public IProductData[] Products { get; } = products ?? throw new ArgumentNullException(nameof(products));

    public void ConsumeProduct(string productTag) => paymentsConsume.ConsumeProductByTag(productTag);

    public void ConsumeProduct(string productTag, Action onProductConsume) => paymentsConsume.ConsumeProductByAction(productTag, onProductConsume);
}
