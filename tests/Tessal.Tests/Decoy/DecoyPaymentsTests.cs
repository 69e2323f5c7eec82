/*
 * Checks that DecoyPayments logs requests and leaves them unanswered. The calls go to a module
 * built over a DecoyRig, which collects the log records, while a journal would show any callback
 * that ran.
 */
using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Decoy;

/// <summary>The fallback payments: nothing is ready or owned, and requests go no further than the log.</summary>
public sealed class DecoyPaymentsTests
{
    /// <summary>
    /// Even the error callbacks write to the journal, which must stay empty. A caller therefore
    /// hears nothing back from a purchase, neither success nor failure, and must not wait for an
    /// answer.
    /// </summary>
    public static TheoryData<string, Action<IPayments, List<string>>> Requests => new()
    {
        { "Fetch with consume True is called.", (payments, _) => payments.Fetch(true) },
        { "Fetch with consume False is called.", (payments, _) => payments.Fetch(false) },
        { "Fetch with delegate is called.", (payments, journal) => payments.Fetch(_ => journal.Add("fetched")) },
        { "Purchase of coins is called.", (payments, journal) => payments.Purchase("coins", () => journal.Add("error")) },
        { "Purchase of coins is called.", (payments, journal) => payments.Purchase("coins", () => journal.Add("success"), () => journal.Add("error")) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_logs_its_line_and_calls_no_callback(string line, Action<IPayments, List<string>> request)
    {
        var rig = new DecoyRig();
        var journal = new List<string>();

        request(new DecoyPayments(rig.Aggregator), journal);

        Assert.Empty(journal);
        Assert.Equal([LoggerSharedEvent.CreateMessage("DecoyPayments", line)], rig.Logged.Received);
    }

    [Fact]
    public void No_product_is_ready_or_owned_and_every_product_costs_nothing()
    {
        var payments = new DecoyPayments(new DecoyRig().Aggregator);

        // A product is returned although none is ready, carrying the tag that was asked for.
        var product = payments.GetProductData("coins")!;

        Assert.Equal((false, false, false), (payments.IsProductsReady, payments.IsPurchaseVisible, payments.IsAlreadyPurchased("coins")));
        Assert.Equal(("coins", 0, 0f, string.Empty), (product.Tag, product.PriceInteger, product.PriceSingle, product.Currency));
        // The price is the amount, a space and the currency. With 0 and no currency text, the
        // trailing space remains.
        Assert.Equal("0 ", product.GetFullPriceInteger(0));
    }
}
