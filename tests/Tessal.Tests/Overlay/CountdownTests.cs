/*
 * Tests the countdown that warns of a pause, pauses the game, counts down to an advert and then
 * asks for it. Each test starts an OverlayRig in English, publishes InvokeCountdown with the
 * seconds before the pause and the seconds before the advert, and moves time on with RunUntil or
 * Step. It then compares the drawn texts, the time scale and the order or time of the published
 * records. Times are given relative to Start, the moment at which the countdown is invoked.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Overlay;

public sealed class CountdownTests
{
    private const float Start = OverlayRig.Frame;

    [Fact]
    public void A_countdown_counts_to_the_pause_then_to_the_advert_one_real_second_per_number()
    {
        using var rig = StartedRig();
        var texts = new List<string[]>();
        var timeScales = new List<float>();

        rig.Publish(AdsMasterEvent.InvokeCountdown(3, 2));
        // Sampling at half seconds keeps each reading well away from the moments at which the
        // number changes.
        foreach (var second in new[] { 0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f })
        {
            rig.RunUntil(Start + second);
            texts.Add(rig.DrawnTexts());
            timeScales.Add(Time.timeScale);
        }

        Assert.Equal(
            [["The game pauses in 3"], ["The game pauses in 2"], ["The game pauses in 1"], ["Advert starts in 2"], ["Advert starts in 1"], []],
            texts);
        // The scale is 0 only between 3 s and 5 s, from the pause to the advert; the sample at 5.5
        // s sees it restored.
        Assert.Equal([1f, 1f, 1f, 0f, 0f, 1f], timeScales);
        // The order matters: the pause is requested only after the warning ends, and the advert is
        // invoked before the countdown releases its pause.
        Assert.Equal(
            [
                OverlayScopeEvent.countdownBeforePause, OverlayMasterEvent.countdownBeforePause, PauseSharedEvent.CreatePauseValue(EventSource.Countdown, true),
                OverlayScopeEvent.invokeInterstitial, PauseSharedEvent.CreatePauseValue(EventSource.Countdown, false), OverlayMasterEvent.countdownAfterPause,
                OverlayMasterEvent.interstitialLoading,
            ],
            rig.Records);
        // A second that has run out is noticed in a frame, so the record may come up to one frame
        // late but never early.
        Assert.InRange(TimeOf(rig, OverlayScopeEvent.countdownBeforePause), Start + 3f, Start + 3f + OverlayRig.Frame);
        Assert.InRange(TimeOf(rig, OverlayScopeEvent.invokeInterstitial), Start + 5f, Start + 5f + OverlayRig.Frame);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_time_stands_still()
    {
        using var rig = StartedRig();
        Time.timeScale = 0f;
        var gameTime = Time.time;

        rig.Publish(AdsMasterEvent.InvokeCountdown(2, 1));
        rig.RunUntil(Start + 2.5f);
        // Read at 2.5 s, before the countdown ends at 3 s and releases its pause, which could set
        // the game time moving again.
        var gameTimeBeforeTheAdvert = Time.time;
        rig.RunUntil(Start + 3.5f);

        Assert.InRange(TimeOf(rig, OverlayScopeEvent.countdownBeforePause), Start + 2f, Start + 2f + OverlayRig.Frame);
        Assert.InRange(TimeOf(rig, OverlayScopeEvent.invokeInterstitial), Start + 3f, Start + 3f + OverlayRig.Frame);
        Assert.Equal(gameTime, gameTimeBeforeTheAdvert);
    }

    [Fact]
    public void A_second_countdown_while_one_runs_is_refused_and_the_running_one_goes_on_unchanged()
    {
        using var rig = StartedRig();

        rig.Publish(AdsMasterEvent.InvokeCountdown(2, 1));
        rig.RunUntil(Start + 1.5f);
        // Sent 1.5 s into a countdown of 2 + 1 seconds. Had it taken over, the text would show 5
        // and the advert would not come at 3 s.
        rig.Publish(AdsMasterEvent.InvokeCountdown(5, 5));
        var text = rig.DrawnTexts();
        rig.RunUntil(Start + 3.5f);

        Assert.Equal(["CountdownInterstitial: Countdown already in progress."], rig.Log.Lines(LogType.Warning));
        Assert.Equal(["The game pauses in 1"], text);
        Assert.InRange(TimeOf(rig, OverlayScopeEvent.invokeInterstitial), Start + 3f, Start + 3f + OverlayRig.Frame);
        Assert.Single(rig.Records, record => record.Equals(OverlayScopeEvent.invokeInterstitial));
    }

    [Fact]
    public void A_countdown_of_no_seconds_asks_for_the_pause_and_the_advert_at_once_and_a_new_one_can_follow()
    {
        using var rig = StartedRig();

        rig.Publish(AdsMasterEvent.InvokeCountdown(0, 0));
        // Copied before any frame runs, so both requests must have been made during the publish
        // call itself.
        var atOnce = rig.Records.ToArray();
        rig.Runtime.Step(OverlayRig.Frame);
        var drawn = rig.DrawnTexts();
        // Accepting this one without a warning shows that the empty countdown did not leave the
        // service marked as busy.
        rig.Publish(AdsMasterEvent.InvokeCountdown(1, 0));
        rig.Runtime.Step(OverlayRig.Frame);

        Assert.Contains(OverlayScopeEvent.countdownBeforePause, atOnce);
        Assert.Contains(OverlayScopeEvent.invokeInterstitial, atOnce);
        Assert.Empty(drawn);
        Assert.Equal(["The game pauses in 1"], rig.DrawnTexts());
        Assert.Empty(rig.Log.Lines(LogType.Warning));
    }

    [Fact]
    public void No_warning_seconds_skip_straight_to_the_pause_and_the_advert_countdown()
    {
        using var rig = StartedRig();

        rig.Publish(AdsMasterEvent.InvokeCountdown(0, 2));
        var atOnce = rig.Records.ToArray();
        rig.RunUntil(Start + 0.5f);

        // The list is exact, so the advert must not be invoked yet: its own 2 seconds are still to
        // run.
        Assert.Equal([OverlayScopeEvent.countdownBeforePause, OverlayMasterEvent.countdownBeforePause, PauseSharedEvent.CreatePauseValue(EventSource.Countdown, true)], atOnce);
        Assert.Equal(["Advert starts in 2"], rig.DrawnTexts());
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_countdown_text_without_the_placeholder_is_shown_unchanged()
    {
        // Swaps just the pause text and keeps the other SDK texts, so that the rest of the overlay
        // still finds its keys.
        var texts = SdkLocalizationTexts.Create()
            .Select(text => text.Key == "PauseStartsIn" ? new LocalizationText { Key = text.Key, englishValue = "Pause soon" } : text)
            .ToArray();
        using var rig = StartedRig(new RuntimeAssets { Localization = new Localization { Table = new LocalizationTable { Texts = texts } } });

        rig.Publish(AdsMasterEvent.InvokeCountdown(2, 1));
        rig.RunUntil(Start + 1.5f);

        Assert.Equal(["Pause soon"], rig.DrawnTexts());
    }

    /// <summary>
    /// The language is published before the first frame so that the texts are English, and time
    /// then advances to Start, the zero point of the tests.
    /// </summary>
    private static OverlayRig StartedRig(RuntimeAssets? runtimeAssets = null)
    {
        var rig = new OverlayRig(runtimeAssets: runtimeAssets);
        rig.Publish(new LanguageMasterEvent(LanguageType.English));
        rig.RunUntil(Start);
        return rig;
    }

    /// <summary>
    /// Single throws when the record is missing or repeated, so each use also asserts that it was
    /// published exactly once.
    /// </summary>
    private static float TimeOf(OverlayRig rig, object record) => rig.Journal.Single(entry => entry.record.Equals(record)).time;
}
