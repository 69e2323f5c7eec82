using System.Globalization;

namespace Tessal.Modules;

/// <summary>A product as the store lists it.</summary>
public readonly record struct ProductData : IProductData
{
    /// <param name="priceValue">The price as the store writes it, read in the device's culture; empty or null means 0.</param>
    /// <exception cref="FormatException"><paramref name="priceValue"/> is not a whole number.</exception>
    public ProductData(string productTag, string? priceValue, string? priceCurrency)
    {
        Tag = productTag;
        Currency = priceCurrency ?? string.Empty;
        if (string.IsNullOrEmpty(priceValue))
            return;
        PriceInteger = int.Parse(priceValue, CultureInfo.CurrentCulture);
        PriceSingle = float.Parse(priceValue, CultureInfo.CurrentCulture);
    }

    public string Tag { get; }

    public int PriceInteger { get; }

    public float PriceSingle { get; }

    public string Currency { get; }

    public string GetFullPriceInteger(int addition) => string.Format("{0} {1}", PriceInteger + addition, Currency);

    public string GetFullPriceSingle(float addition) => string.Format("{0} {1}", PriceSingle + addition, Currency);
}
