namespace Tessal.Modules;

/// <summary>A product of the store's catalogue and its price.</summary>
public interface IProductData
{
    string Tag { get; }

    int PriceInteger { get; }

    float PriceSingle { get; }

    string Currency { get; }

    /// <summary>"price currency" with <paramref name="addition"/> added to the whole-number price.</summary>
    string GetFullPriceInteger(int addition);

    /// <summary>"price currency" with <paramref name="addition"/> added to the fractional price.</summary>
    string GetFullPriceSingle(float addition);
}
