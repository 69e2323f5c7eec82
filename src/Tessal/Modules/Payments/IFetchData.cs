namespace Tessal.Modules;

/// <summary>The catalogue after a purchases read, with a way to grant a product's ungranted purchases.</summary>
public interface IFetchData
{
    IProductData[] Products { get; }

    void ConsumeProduct(string productTag);

    void ConsumeProduct(string productTag, Action onProductConsume);
}
