/*
 * Clicks the buttons of the mock popups and checks which platform events come out. ShowingRig
 * prepares an editor-mode rig with one mock on screen and an emptied journal, a test clicks a
 * rectangle on the 1080 by 1920 screen, and the records then hold only what followed from that
 * click.
 */
using Tessal.Core;
using Vantor;

namespace Tessal.Tests.Overlay;

public sealed class PopupClickTests
{
    [Fact]
    public void The_rewarded_mocks_first_button_reports_success_before_close_and_hides_it()
    {
        using var rig = ShowingRig(AdsMasterEvent.invokeRewarded);

        // The rewarded mock is 900 high, a text box of 400 and two buttons of 200 with gaps of 50,
        // so it starts at 510 and its buttons at 960 and 1210.
        rig.Click(new Rect(140f, 960f, 800f, 200f));

        Assert.Equal([AdsPlatformEvent.rewardedSuccess, AdsPlatformEvent.rewardedClose], rig.Records);
        Assert.Empty(rig.DrawnTexts());
    }

    [Fact]
    public void The_rewarded_mocks_second_button_reports_only_the_close()
    {
        using var rig = ShowingRig(AdsMasterEvent.invokeRewarded);

        rig.Click(new Rect(140f, 1210f, 800f, 200f));

        Assert.Equal([AdsPlatformEvent.rewardedClose], rig.Records);
        Assert.Empty(rig.DrawnTexts());
    }

    [Fact]
    public void The_interstitial_mocks_button_reports_the_close()
    {
        using var rig = ShowingRig(AdsMasterEvent.invokeInterstitial);

        rig.Click(new Rect(140f, 1085f, 800f, 200f));

        Assert.Equal([AdsPlatformEvent.interstitialClose], rig.Records);
        Assert.Empty(rig.DrawnTexts());
    }

    [Theory]
    [InlineData(835f, EventType.Success)]
    [InlineData(1085f, EventType.Unconsumed)]
    [InlineData(1335f, EventType.Error)]
    public void Each_button_of_the_purchase_mock_reports_its_store_outcome(float buttonTop, EventType outcome)
    {
        using var rig = ShowingRig(PaymentsMasterEvent.invokeProductPurchase);

        rig.Click(new Rect(140f, buttonTop, 800f, 200f));

        Assert.Equal([new PaymentsPlatformEvent(EventSource.ProductPurchase, outcome)], rig.Records);
        Assert.Empty(rig.DrawnTexts());
    }

    [Fact]
    public void A_click_beside_the_buttons_reports_nothing_and_keeps_the_mock()
    {
        using var rig = ShowingRig(AdsMasterEvent.invokeRewarded);

        rig.Click(new Rect(0f, 0f, 100f, 100f));

        Assert.Empty(rig.Records);
        // The text of the box and those of the two buttons are still drawn, so the mock is still
        // open.
        Assert.Equal(3, rig.DrawnTexts().Length);
    }

    private static OverlayRig ShowingRig<T>(T request)
    {
        var rig = new OverlayRig(isEditor: true);
        rig.Publish(new LanguageMasterEvent(LanguageType.English));
        rig.Publish(request);
        rig.Runtime.Step(OverlayRig.Frame);
        // Drops the loading and begin events noted while the mock was opening. The caller owns the
        // returned rig and disposes it.
        rig.Journal.Clear();
        return rig;
    }
}
