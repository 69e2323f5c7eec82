/*
 * Runs adverts from the TessalSDK.Ads call to the player's click on the close button, with real
 * frames in between. Each test starts an SdkRig with short advert times, wraps its runtime in a
 * GameScene, lets the advert load, and then alternates between running frames and taking snapshots
 * of GameState, callbacks and drawn texts. Snapshots are taken at once and asserted at the end, so
 * the order of the run calls decides what each one means. Frame time and rig.Clock are moved
 * separately.
 */
using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>
/// Adverts through the bootstrapped SDK and the simulated ad network on a headless engine: the game pauses while
/// the advert card is up, the callbacks run, and the game comes back as it was asked to be.
/// </summary>
[Collection(SdkCollection.Name)]
public sealed class AdvertEndToEndTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The values are time scale, sound paused and widget input enabled, so a paused game has 0,
    /// true and false.
    /// </summary>
    private static readonly GameState Paused = new(0f, true, false);
    private static readonly GameState Running = new(1f, false, true);

    /// <summary>
    /// The waits in the tests follow from these numbers: one second of frames outlasts the 0.5 s
    /// load delay, and the adverts then last 3 s and 2 s.
    /// </summary>
    private static readonly Dictionary<string, string> QuickNetwork = new()
    {
        [TessalResources.AdNetworkSettingsPath] = """{ "LoadDelaySeconds": 0.5, "RewardedSeconds": 3, "InterstitialSeconds": 2 }""",
    };

    [Fact]
    public void A_rewarded_video_pauses_the_game_pays_after_it_completes_and_resumes_with_the_buffered_time_scale()
    {
        using var rig = SdkRig.Start(overrides: QuickNetwork);
        var game = new GameScene(rig.Runtime);
        // A scale other than 1 shows that resuming restores the requested value and not merely the
        // normal speed.
        TessalSDK.Time.Scale = 0.5f;
        rig.Runtime.RunFor(1f);
        var successes = 0;
        var notReady = 0;

        TessalSDK.Ads.InvokeRewarded(() => successes++, () => notReady++);
        rig.Runtime.Run(3);
        var whileShowing = game.State;
        var cardTexts = game.DrawnTexts;
        var paidEarly = successes;
        // With the three frames already run (0.05 s) this makes about 3.15 s, just past the 3 s
        // video.
        rig.Runtime.RunFor(3.1f);
        var afterVideo = (successes, game.State);
        var cardAfterVideo = game.DrawnTexts;
        game.Click(AdvertCard.CloseButtonRect);

        Assert.Equal(Paused, whileShowing);
        Assert.Contains(RewardedCardTitle(), cardTexts);
        Assert.Equal(0, paidEarly);
        // The reward is paid when the video ends, but the game stays paused until the card is
        // closed.
        Assert.Equal((1, Paused), afterVideo);
        Assert.Contains(CardText(AdvertCardTexts.RewardEarned), cardAfterVideo);
        Assert.DoesNotContain(RewardedCardTitle(), game.DrawnTexts);
        Assert.Equal(new GameState(0.5f, false, true), game.State);
        Assert.Equal((1, 0), (successes, notReady));
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_end_resumes_without_paying()
    {
        using var rig = SdkRig.Start(overrides: QuickNetwork);
        var game = new GameScene(rig.Runtime);
        rig.Runtime.RunFor(1f);
        var successes = 0;

        TessalSDK.Ads.InvokeRewarded(() => successes++);
        // One second into a 3 s video, so the click closes it early.
        rig.Runtime.RunFor(1f);
        game.Click(AdvertCard.CloseButtonRect);

        Assert.Equal(0, successes);
        Assert.Equal(Running, game.State);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void An_interstitial_pauses_until_closed_and_the_next_one_waits_strictly_more_than_a_minute(int secondsLater, bool shownAgain)
    {
        using var rig = SdkRig.Start(overrides: QuickNetwork);
        var game = new GameScene(rig.Runtime);
        rig.Runtime.RunFor(1f);
        var finishes = 0;

        TessalSDK.Ads.InvokeInterstitial(() => finishes++);
        rig.Runtime.Run(3);
        var whileShowing = game.State;
        // Only a few frames into the 2 s advert, this click must change nothing; the same click
        // after two more seconds closes it.
        game.Click(AdvertCard.CloseButtonRect);
        var tooEarlyToClose = (finishes, game.State);
        rig.Runtime.RunFor(2f);
        game.Click(AdvertCard.CloseButtonRect);
        var afterClose = (finishes, game.State);
        rig.Runtime.RunFor(1f);
        // The minute is counted on this clock, which is why the second of frames run just before
        // does not turn the 60 s case into 61.
        rig.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        TessalSDK.Ads.InvokeInterstitial(() => finishes++);
        rig.Runtime.Run(3);

        Assert.Equal(Paused, whileShowing);
        Assert.Equal((0, Paused), tooEarlyToClose);
        Assert.Equal((1, Running), afterClose);
        Assert.Equal(shownAgain, TessalSDK.Ads.IsInterstitialVisible);
        // A refused request runs its callback at once, giving 2; an advert shown again has not
        // been closed yet, so the count stays at 1.
        Assert.Equal(shownAgain ? 1 : 2, finishes);
        Assert.Equal(!shownAgain, rig.SdkLines.Contains("AppodealAds: Interstitial is not ready."));
    }

    [Fact]
    public void A_countdown_that_runs_to_its_end_clears_its_visibility_and_a_later_countdown_is_accepted()
    {
        using var rig = SdkRig.Start(overrides: QuickNetwork);
        var game = new GameScene(rig.Runtime);
        rig.Runtime.RunFor(1f);
        var journal = new List<string>();

        TessalSDK.Ads.InvokeCountdown(1, 1, () => journal.Add("finish"), () => journal.Add("warning over"), () => journal.Add("pause over"));
        // The two one-second stages end after 2 s, so at 2.5 s the countdown is over and its
        // interstitial is showing; two more seconds then carry that advert past its 2 s length.
        rig.Runtime.RunFor(2.5f);
        var visibleAfterItsEnd = TessalSDK.Ads.IsCountdownVisible;
        rig.Runtime.RunFor(2f);
        game.Click(AdvertCard.CloseButtonRect);
        // Without this step the second countdown would fall inside the minute that must pass
        // between interstitials.
        rig.Clock.Advance(TimeSpan.FromSeconds(61));
        TessalSDK.Ads.InvokeCountdown(1, 1);

        Assert.False(visibleAfterItsEnd);
        Assert.Equal(["warning over", "pause over", "finish"], journal);
        Assert.True(TessalSDK.Ads.IsCountdownVisible);
        Assert.Equal(2, rig.SdkLines.Count(line => line == "AppodealAds: Playing countdown interstitial."));
        Assert.DoesNotContain("AppodealAds: Ad is already visible.", rig.SdkLines);
    }

    [Fact]
    public void In_editor_mode_the_mock_pop_up_answers_and_the_advert_card_never_appears()
    {
        using var rig = SdkRig.Start(editor: true, overrides: QuickNetwork);
        var game = new GameScene(rig.Runtime);
        rig.Runtime.RunFor(1f);

        TessalSDK.Ads.InvokeRewarded(static () => { });
        rig.Runtime.Run(3);

        // The pause still happens in the editor, so the missing card below is not simply a request
        // that did nothing.
        Assert.True(game.State.GamePaused);
        Assert.DoesNotContain(RewardedCardTitle(), game.DrawnTexts);
        Assert.DoesNotContain(rig.SdkLines, line => line.StartsWith("AppodealAds: Rewarded video shown"));
    }

    private static string RewardedCardTitle() => CardText(AdvertCardTexts.RewardedTitle);

    /// <summary>
    /// Looks the text up in the SDK's current language, so the expectation matches whichever
    /// language start-up chose; the SDK must be initialised first.
    /// </summary>
    private static string CardText(string key) => new Localization().Table[key, TessalSDK.Language.Current];
}
