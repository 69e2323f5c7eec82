/*
 * Runs the payments module in editor mode, where `PaymentsRig` is built with `isEditor` true and
 * no store purchases. Each purchase takes two steps: `Purchase` names the product, then a
 * published platform event stands for the mock store's answer. The accepted purchase goes into a
 * JSON list of tags under `editorPaymentsKey`, and the tests compare that text with what was
 * granted.
 */
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Payments;

/// <summary>Inside the editor the payments base plays the store: the template's products and a purchase list in the engine store.</summary>
public sealed class EditorPurchaseTests
{
    [Fact]
    public void The_editor_catalogue_is_one_mock_product_per_template_entry()
    {
        // The null purchase list becomes an empty one in the rig.
        using var rig = new PaymentsRig(null, true, "coins", "gems");

        Assert.Equal("1000 XTS", rig.Store.GetProductData("gems")!.GetFullPriceInteger(0));
        Assert.NotNull(rig.Store.GetProductData("coins"));
        Assert.Empty(rig.Store.PurchasesOpened);
    }

    [Theory]
    [InlineData(EventType.Success, new[] { "coins" }, "[\"coins\"]")]
    [InlineData(EventType.Unconsumed, new string[0], "[\"coins\"]")]
    [InlineData(EventType.Error, new string[0], "")]
    public void Each_mock_store_outcome_records_the_purchase_it_accepts(EventType outcome, string[] granted, string stored)
    {
        using var rig = new PaymentsRig(null, true, "coins");

        rig.Store.Purchase("coins", onError: null);
        // Success both stores the tag and grants it, while Unconsumed only stores it.
        rig.Aggregator.Publish(new PaymentsPlatformEvent(EventSource.ProductPurchase, outcome));

        Assert.Equal(granted, rig.Granted);
        Assert.Equal(stored, PlayerPrefs.GetString(PaymentsWrapper.editorPaymentsKey));
        Assert.Empty(rig.Store.PurchasesOpened);
    }

    [Fact]
    public void An_unconsumed_editor_purchase_is_granted_by_a_later_fetch_with_consume()
    {
        using var rig = new PaymentsRig(null, true, "coins");
        rig.Store.Purchase("coins", onError: null);
        rig.Aggregator.Publish(PaymentsPlatformEvent.productPurchaseUnconsumed);

        // The list still holds coins with a grant count of 0, so this fetch has one grant to make.
        rig.Store.Fetch(consume: true);

        Assert.Equal(["coins"], rig.Granted);
        Assert.True(rig.Store.IsAlreadyPurchased("coins"));
    }

    [Fact]
    public void An_unreadable_editor_purchase_list_is_reported_and_left_as_it_is()
    {
        using var rig = new PaymentsRig(null, true, "coins");
        PlayerPrefs.SetString(PaymentsWrapper.editorPaymentsKey, "{not json");
        rig.Store.Fetch(consume: false);

        rig.Store.Purchase("coins", onError: null);
        rig.Aggregator.Publish(PaymentsPlatformEvent.productPurchaseUnconsumed);

        // The broken text must survive the purchase: overwriting it with a fresh list would lose
        // whatever it held.
        Assert.Equal("{not json", PlayerPrefs.GetString(PaymentsWrapper.editorPaymentsKey));
        Assert.False(rig.Store.IsAlreadyPurchased("coins"));
        Assert.Contains(
            "<color=white><b>TestStore</b></color>: The editor purchase of coins was not recorded: editor-payments-data is unreadable and is left as it is.",
            rig.Log.Entries.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message));
    }
}
