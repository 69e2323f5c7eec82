namespace Tessal.Modules;

/// <summary>The game actions that grant products, by product tag.</summary>
public interface IProductsTemplate
{
    Dictionary<string, Action> Actions { get; }

    /// <exception cref="ArgumentOutOfRangeException">The template has no action under <paramref name="productTag"/>.</exception>
    void ConsumeProduct(string productTag);
}
