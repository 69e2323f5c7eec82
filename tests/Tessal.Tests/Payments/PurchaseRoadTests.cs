/*
 * Follows a purchase through the whole module. `Purchase` publishes a begin event, the overlay's
 * reply opens the store purchase and the game pauses; the test then publishes the store's answer,
 * which settles the grant, publishes the outcome and close events and resumes the game. A callback
 * purchase is granted directly by its callback, while a template purchase waits for a fresh
 * purchases read and is granted by comparing counts.
 */
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Payments;

/// <summary>A purchase from the request through the overlay's reply and the store's answer, with the game paused meanwhile.</summary>
public sealed class PurchaseRoadTests
{
    [Fact]
    public void A_purchase_pauses_the_game_until_the_store_answers_and_grants_through_its_callback()
    {
        using var rig = new PaymentsRig([], false, "coins");
        var records = rig.Record<PaymentsMasterEvent>();
        // Success adds 1 and error adds 100, so a final 1 proves one success call and no error
        // call.
        var succeeded = 0;

        rig.Store.Purchase("coins", () => succeeded++, () => succeeded += 100);
        // Captured now, because the answer published next lifts the pause.
        var pausedWhileOpen = rig.GameIsPaused;
        rig.Aggregator.Publish(PaymentsPlatformEvent.productPurchaseSuccess);

        Assert.True(pausedWhileOpen);
        Assert.False(rig.GameIsPaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(["coins"], rig.Store.PurchasesOpened);
        Assert.Equal(1, succeeded);
        // The count rises although `StorePurchases` is empty: the callback form does not consult
        // the purchase list.
        Assert.Equal(1, rig.Store.GetConsumeCount("coins"));
        Assert.Contains("\"consume-count-coins\":1", rig.Disk.Text("json-data"));
        // The overlay answers inside the request's delivery, so a later subscriber sees the begin record first.
        Assert.Equal(
            [PaymentsMasterEvent.productPurchaseBegin, PaymentsMasterEvent.invokeProductPurchase, PaymentsMasterEvent.productPurchaseSuccess, PaymentsMasterEvent.productPurchaseClose],
            records.Received);
        // The first line is skipped because it belongs to the module's construction, not to the
        // purchase.
        Assert.Equal(
            ["Purchase of coins is called.", "Product coins purchase success.", "Product coins consume by action.", "Product (coins) consume set to 1 times."],
            rig.StoreLines[1..]);
    }

    [Fact]
    public void A_template_purchase_is_granted_after_the_purchases_read_that_follows_it()
    {
        using var rig = new PaymentsRig([], false, "coins");

        // Naming `onError` selects the overload without a success callback, which grants through
        // the template.
        rig.Store.Purchase("coins", onError: null);
        // Must come before the success event: that event triggers the purchases read, and a read
        // without coins would leave nothing to grant.
        rig.Store.StorePurchases.Add("coins");
        rig.Aggregator.Publish(PaymentsPlatformEvent.productPurchaseSuccess);

        Assert.Equal(["coins"], rig.Granted);
        Assert.Equal(1, rig.Store.GetConsumeCount("coins"));
        Assert.Contains("Product coins consume by template.", rig.StoreLines);
    }

    [Theory]
    [InlineData(EventType.Unconsumed, "Product coins purchase success (without consume).", false)]
    [InlineData(EventType.Error, "Product coins purchase error.", true)]
    public void An_unconsumed_or_failed_purchase_grants_nothing_and_resumes_the_game(EventType outcome, string line, bool failed)
    {
        using var rig = new PaymentsRig([], false, "coins");
        var records = rig.Record<PaymentsMasterEvent>();
        var callbacks = 0;

        // Both callbacks raise the same counter, so 0 shows that even the error callback stays
        // silent on an error.
        rig.Store.Purchase("coins", () => callbacks++, () => callbacks++);
        rig.Aggregator.Publish(new PaymentsPlatformEvent(EventSource.ProductPurchase, outcome));

        Assert.Equal(0, callbacks);
        Assert.Empty(rig.Granted);
        Assert.False(rig.GameIsPaused);
        // The outcome is the record before the closing one. An unconsumed purchase is published as
        // a success, since only its grant is missing.
        Assert.Equal(failed ? PaymentsMasterEvent.productPurchaseError : PaymentsMasterEvent.productPurchaseSuccess, records.Received[^2]);
        Assert.Equal(PaymentsMasterEvent.productPurchaseClose, records.Received[^1]);
        Assert.Equal(line, rig.StoreLines[^1]);
        // Written as an equality so that the unconsumed case also proves its line is not a
        // warning.
        Assert.Equal(failed, rig.Log.Entries.Any(entry => entry.Type == LogType.Warning && entry.Message == "TestStore: " + line));
    }

    [Fact]
    public void A_new_purchase_replaces_the_tag_of_one_under_way()
    {
        using var rig = new PaymentsRig([], false, "coins", "gems");

        rig.Store.Purchase("coins", onError: null);
        // Only one tag is remembered, so the single success below is taken as a purchase of gems
        // and coins is not granted.
        rig.Store.Purchase("gems", onError: null);
        rig.Store.StorePurchases.Add("gems");
        rig.Aggregator.Publish(PaymentsPlatformEvent.productPurchaseSuccess);

        Assert.Equal(["gems"], rig.Granted);
    }

    [Fact]
    public void The_callback_form_needs_its_callback()
    {
        using var rig = new PaymentsRig([], false, "coins");

        // Without a callback there would be nothing to grant with, so null is refused at the call,
        // not when the store answers.
        Assert.Throws<ArgumentNullException>(() => rig.Store.Purchase("coins", null!, null));
    }
}
