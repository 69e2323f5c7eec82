/*
 * Covers how a product record turns the store's price text into numbers, what it does with missing
 * or fractional prices, and that two records compare by value.
 */
using Tessal.Modules;

namespace Tessal.Tests.Payments;

/// <summary>Product records built from the store's price texts.</summary>
public sealed class ProductDataTests
{
    [Theory]
    [InlineData("199", 1, "200 USD", 199)]
    [InlineData("199", 0, "199 USD", 199)]
    [InlineData("", 0, "0 USD", 0)]
    [InlineData(null, 5, "5 USD", 0)]
    public void The_full_price_is_the_price_plus_the_addition_a_space_and_the_currency(string? price, int addition, string fullPrice, int priceInteger)
    {
        var product = new ProductData("coins", price, "USD");

        // For "199" and an addition of 1 this gives "200 USD", while `PriceInteger` stays 199. A
        // null or empty price counts as 0.
        Assert.Equal(fullPrice, product.GetFullPriceInteger(addition));
        Assert.Equal(fullPrice, product.GetFullPriceSingle(addition));
        Assert.Equal((priceInteger, (float)priceInteger), (product.PriceInteger, product.PriceSingle));
        Assert.Equal(("coins", "USD"), (product.Tag, product.Currency));
    }

    [Fact]
    public void A_price_that_is_not_a_whole_number_is_a_format_error()
    {
        // The price is parsed on construction, so a bad text fails there and not at a later price
        // lookup.
        Assert.Throws<FormatException>(() => new ProductData("coins", "1.99", "USD"));
    }

    [Fact]
    public void Records_with_the_same_fields_are_equal()
    {
        Assert.Equal(new ProductData("coins", "10", "USD"), new ProductData("coins", "10", "USD"));
    }
}
