/*
 * Checks how many grants a consumption makes: the purchases of a tag in the store's list minus the
 * count saved under `consume-count-` plus the tag. The tests set up both sides through
 * `PaymentsRig`, start a consumption by tag, by action or by fetch, and then look at the grants,
 * the saved count, the disk writes and the log. The count rises only after a grant that did not
 * throw, which is what lets a failed grant be tried again.
 */
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Payments;

/// <summary>Grant counts in saved data against the store's purchase list: each purchase is granted once.</summary>
public sealed class GrantingTests
{
    [Fact]
    public void A_product_bought_twice_and_granted_once_is_granted_once_more_and_written()
    {
        using var rig = new PaymentsRig(["coins", "coins", "gems"], false, "coins", "gems");
        rig.Prefs.SetInt("consume-count-coins", 1, important: true);
        // Taken after the important write above, so that only writes made by the consumption are
        // compared.
        var writes = rig.Disk.Writes;

        // Two purchases of coins minus one saved grant leaves one grant, which brings the count to
        // 2; the purchase of gems plays no part.
        rig.Store.ConsumeProductByTag("coins");

        Assert.Equal(["coins"], rig.Granted);
        Assert.Equal(2, rig.Store.GetConsumeCount("coins"));
        Assert.True(rig.Disk.Writes > writes);
        Assert.Contains("\"consume-count-coins\":2", rig.Disk.Text("json-data"));
        // Only the last three lines matter, since building the rig has already logged others.
        Assert.Equal(
            ["Product (coins) not consumed 1 times.", "Consuming product (coins).", "Product (coins) consume set to 2 times."],
            rig.StoreLines[^3..]);
    }

    [Fact]
    public void Equal_counts_log_already_consumed_and_write_nothing()
    {
        using var rig = new PaymentsRig(["coins"], false, "coins");
        rig.Prefs.SetInt("consume-count-coins", 1, important: true);
        var writes = rig.Disk.Writes;

        // One purchase against one grant leaves nothing to do, so neither the callback nor the
        // disk is touched.
        rig.Store.ConsumeProductByAction("coins", () => rig.Granted.Add("by action"));

        Assert.Empty(rig.Granted);
        Assert.Equal(writes, rig.Disk.Writes);
        Assert.Equal("Products (coins) are already consumed.", rig.StoreLines[^1]);
    }

    [Fact]
    public void A_grant_that_throws_keeps_its_count_so_the_next_consumption_tries_again()
    {
        using var rig = new PaymentsRig(["coins"], false, "coins");
        var attempts = 0;

        rig.Store.ConsumeProductByAction("coins", () =>
        {
            attempts++;
            throw new InvalidOperationException("wallet locked");
        });
        // Read before the second consumption, which raises the count to 1 and would hide a count
        // wrongly kept from the failure.
        var countAfterFailure = rig.Store.GetConsumeCount("coins");
        // The tag form grants through the template instead of the throwing callback, so the retry
        // can succeed.
        rig.Store.ConsumeProductByTag("coins");

        Assert.Equal(1, attempts);
        Assert.Equal(0, countAfterFailure);
        Assert.Equal(["coins"], rig.Granted);
        Assert.Equal(1, rig.Store.GetConsumeCount("coins"));
        Assert.Contains("TestStore: Consuming product (coins) threw an error: wallet locked.", rig.Log.Entries.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message));
    }

    [Fact]
    public void A_tag_missing_from_the_template_is_logged_as_a_failed_grant_and_stays_ungranted()
    {
        using var rig = new PaymentsRig(["gems"], false, "coins");

        rig.Store.ConsumeProductByTag("gems");

        Assert.Equal(0, rig.Store.GetConsumeCount("gems"));
        // The two dots at the end are expected: the exception's message ends with one and the log
        // line adds its own.
        Assert.Contains("TestStore: Consuming product (gems) threw an error: There is no (gems) in products template..", rig.Log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void More_grants_than_purchases_grant_nothing_and_still_write_the_saved_data()
    {
        using var rig = new PaymentsRig(["coins"], false, "coins");
        rig.Prefs.SetInt("consume-count-coins", 3, important: false);
        var writes = rig.Disk.Writes;

        // One purchase minus three grants gives -2, so no grant runs and the count stays at 3, yet
        // the saved data is written once.
        rig.Store.ConsumeProductByTag("coins");

        Assert.Empty(rig.Granted);
        Assert.Equal(3, rig.Store.GetConsumeCount("coins"));
        Assert.Equal(writes + 1, rig.Disk.Writes);
        Assert.Equal("Product (coins) not consumed -2 times.", rig.StoreLines[^1]);
    }

    [Fact]
    public void A_fetch_with_consume_grants_every_catalogue_product_after_the_purchases_read()
    {
        using var rig = new PaymentsRig([], false, "coins", "gems");
        // Added after the module is built, so these purchases are seen only if the fetch reads the
        // store again.
        rig.Store.StorePurchases.AddRange(["gems", "coins", "gems"]);

        rig.Store.Fetch(consume: true);
        rig.Store.Fetch(consume: false);

        // Grants follow the catalogue's order, not the purchase list's: coins once, then gems
        // twice. The second fetch adds none.
        Assert.Equal(["coins", "gems", "gems"], rig.Granted);
        Assert.Equal(2, rig.Store.PurchaseReads);
        Assert.Equal("Fetch with consume True is called.", rig.StoreLines.First(line => line.StartsWith("Fetch", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fetch_with_a_callback_hands_over_the_catalogue_and_can_grant_through_it()
    {
        using var rig = new PaymentsRig(["coins"], false, "coins");
        IFetchData? fetched = null;

        rig.Store.Fetch(data => fetched = data);
        // `fetched` is already set here because `TestStore` answers both reads inside the `Fetch`
        // call.
        fetched!.ConsumeProduct("coins", () => rig.Granted.Add("through fetch data"));

        Assert.Equal(["coins"], fetched.Products.Select(product => product.Tag));
        Assert.Equal(["through fetch data"], rig.Granted);
        Assert.Equal("Fetch with delegate is called.", rig.StoreLines.First(line => line.StartsWith("Fetch", StringComparison.Ordinal)));
    }

    [Fact]
    public void Ownership_and_catalogue_lookups_read_the_last_store_reads()
    {
        using var rig = new PaymentsRig(["coins"], false, "coins");

        // No fetch comes first: the lookups work on what the module read from the store when it
        // was built.
        Assert.True(rig.Store.IsAlreadyPurchased("coins"));
        Assert.False(rig.Store.IsAlreadyPurchased("Coins"));
        // The price of 199 plus the addition of 1.
        Assert.Equal("200 USD", rig.Store.GetProductData("coins")!.GetFullPriceInteger(1));
        Assert.Null(rig.Store.GetProductData("gems"));
        Assert.Equal("consume-count-coins", rig.Store.GetConsumeKey("coins"));
        Assert.Equal((true, false), (rig.Store.IsProductsReady, rig.Store.IsPurchaseVisible));
        Assert.Equal("Payments prefetch called.", rig.StoreLines[0]);
    }
}
