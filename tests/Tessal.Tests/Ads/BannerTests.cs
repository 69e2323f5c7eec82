/*
 * Checks that the service's banner flag, the network's own state and the service's log agree as
 * banners are shown, hidden or refreshed. Requests go through AppodealAds, and a frame step lets
 * the network's report of a shown banner arrive.
 */
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Ads;

/// <summary>Banners shown and hidden through the service over the simulated network.</summary>
public sealed class BannerTests
{
    [Fact]
    public void A_banner_is_shown_once_refused_while_visible_and_can_be_shown_again_after_it_was_disabled()
    {
        using var rig = new AdsRig();
        rig.LoadAdverts();

        rig.Ads.InvokeBanner();
        rig.Runtime.Step(1f / 60f);
        var shown = (rig.Ads.IsBannerVisible, rig.Network.IsBannerShown);
        rig.Ads.InvokeBanner();
        rig.Ads.DisableBanner();
        // Read without a step in between: hiding takes effect inside the DisableBanner call, while
        // showing needed a frame.
        var hidden = (rig.Ads.IsBannerVisible, rig.Network.IsBannerShown);
        rig.Ads.DisableBanner();
        rig.Ads.InvokeBanner();
        rig.Runtime.Step(1f / 60f);

        Assert.Equal((true, true), shown);
        Assert.Equal((false, false), hidden);
        Assert.True(rig.Ads.IsBannerVisible);
        // SkipWhile drops the start-up and loading lines. The repeated show and the repeated hide
        // each log a refusal and change nothing.
        Assert.Equal(
            [
                "InvokeBanner called.", "Playing banner.", "Banner shown.",
                "InvokeBanner called.", "Banner is already visible.",
                "DisableBanner called.", "Disabling banner.",
                "DisableBanner called.", "Banner is not visible.",
                "InvokeBanner called.", "Playing banner.", "Banner shown.",
            ],
            rig.LinesOf(nameof(AppodealAds)).SkipWhile(line => line != "InvokeBanner called."));
    }

    [Fact]
    public void Refreshing_a_banner_only_logs()
    {
        using var rig = new AdsRig();

        // No adverts are loaded and no frame is run, so the log line is the call's direct effect.
        rig.Ads.RefreshBanner();

        Assert.Equal("RefreshBanner called.", rig.LinesOf(nameof(AppodealAds))[^1]);
        Assert.False(rig.Network.IsBannerShown);
        Assert.Empty(rig.Log.Lines(LogType.Warning));
    }
}
