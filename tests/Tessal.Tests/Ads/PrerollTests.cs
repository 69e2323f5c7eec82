/*
 * Checks the start-up look for an advert that is already on screen. A scripted adapter lets the
 * test switch the advert's visibility between frames and watch the pause, the resume and the
 * recorded close; the ordinary rig covers a start with no advert.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Ads;

/// <summary>The check for an advert the network shows on its own at start-up.</summary>
public sealed class PrerollTests
{
    [Fact]
    public void A_start_up_advert_pauses_the_game_until_it_is_gone_and_starts_the_cool_down()
    {
        using var runtime = SdkRuntime.Create(out var log);
        var aggregator = new EventAggregator();
        using var logger = new VantorEngineLogger(aggregator, new RuntimeSettings());
        var pause = new DefaultPauseTemplate();
        pause.Initialize(aggregator);
        var clock = new ManualDateTime();
        // The advert counts as visible from construction on, before the first frame runs.
        var adapter = new ScriptedAdsAdapter(aggregator, new EventDispatcher(), clock, interstitialVisible: true);

        runtime.Run(3);
        var pausedDuringAdvert = Time.timeScale == 0f;
        // The check follows this flag from frame to frame; clearing it ends the pause within the
        // next two frames.
        adapter.InterstitialVisible = false;
        runtime.Run(2);

        Assert.True(pausedDuringAdvert);
        Assert.Equal(1f, Time.timeScale);
        // The end of the start-up advert is recorded as an interstitial close, which is what
        // starts the cool-down.
        Assert.Equal(clock.CurrentDate, adapter.GetLastInterstitialClose());
        Assert.Equal(
            ["ScriptedAdsAdapter: PrerollHandler called.", "ScriptedAdsAdapter: Preroll is visible.", "ScriptedAdsAdapter: Preroll is not visible."],
            log.Lines(LogType.Log).Where(line => line.StartsWith("ScriptedAdsAdapter", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_start_up_advert_the_check_ends_at_once()
    {
        using var rig = new AdsRig();

        // The test steps no frame itself, and these two lines are all the service has logged.
        Assert.Equal(["PrerollHandler called.", "Preroll is not visible."], rig.LinesOf(nameof(AppodealAds)));
        Assert.Null(rig.Ads.GetLastInterstitialClose());
    }
}
