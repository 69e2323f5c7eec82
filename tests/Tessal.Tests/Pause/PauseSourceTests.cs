/*
 * Checks the bookkeeping of pause sources: which events add or remove one, and what is run,
 * published and logged for it. The theory replays named events from Records through a
 * JournalPauseTemplate and a PauseMasterEvent subscriber, both writing to one journal, and
 * compares that with a compact text. The remaining tests use DefaultPauseTemplate to check the
 * published set, the log lines and the rules on initialising.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Pause;

/// <summary>The template pauses once when the first source arrives and resumes once when the last one leaves.</summary>
public sealed class PauseSourceTests
{
    /// <summary>
    /// Typed as object because three event types share the table; the Publish helper below restores
    /// the type. The keys are the step names used in Sequences.
    /// </summary>
    private static readonly Dictionary<string, object> Records = new()
    {
        ["focus lost"] = new PauseSharedEvent(EventSource.ApplicationFocus, true),
        ["focus back"] = new PauseSharedEvent(EventSource.ApplicationFocus, false),
        ["web hidden"] = new PauseSharedEvent(EventSource.WebDocumentPause, true),
        ["web shown"] = new PauseSharedEvent(EventSource.WebDocumentPause, false),
        ["interstitial begin"] = AdsMasterEvent.interstitialBegin,
        ["interstitial close"] = AdsMasterEvent.interstitialClose,
        ["interstitial invoke"] = AdsMasterEvent.invokeInterstitial,
        ["rewarded begin"] = AdsMasterEvent.rewardedBegin,
        ["rewarded error"] = AdsMasterEvent.rewardedError,
        ["countdown begin"] = AdsMasterEvent.countdownBegin,
        ["purchase begin"] = PaymentsMasterEvent.productPurchaseBegin,
        ["purchase error"] = PaymentsMasterEvent.productPurchaseError,
        ["purchase close"] = PaymentsMasterEvent.productPurchaseClose,
        ["purchase success"] = PaymentsMasterEvent.productPurchaseSuccess,
    };

    /// <summary>
    /// Sources form a set, so a second interstitial begin publishes a count of 1 again. A purchase
    /// error registers nothing and leaves the pause on, and of purchase success and close only one
    /// registers, as both would give a second 0. Departures without an arrival publish 0 but run no
    /// resume.
    /// </summary>
    public static TheoryData<string, string> Sequences => new()
    {
        // steps separated by ", " → what the template ran, "pause"/"resume", with the number of sources after each step
        { "interstitial begin, interstitial close", "pause 1, resume 0" },
        { "focus lost, interstitial begin, interstitial close, focus back", "pause 1, 2, 1, resume 0" },
        { "interstitial begin, interstitial begin, interstitial close", "pause 1, 1, resume 0" },
        { "rewarded begin, rewarded error", "pause 1, resume 0" },
        { "purchase begin, purchase error", "pause 1" },
        { "purchase begin, purchase error, purchase success, purchase close", "pause 1, resume 0" },
        { "web hidden, focus lost, web shown, focus back", "pause 1, 2, 1, resume 0" },
        { "interstitial close, focus back", "0, 0" },
        { "interstitial invoke, countdown begin", "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Overlapping_sources_hold_one_pause_from_the_first_arrival_to_the_last_departure(string steps, string expected)
    {
        using var runtime = SdkRuntime.Create(out _);
        var journal = new List<string>();
        var template = new JournalPauseTemplate(journal);
        var aggregator = new EventAggregator();
        template.Initialize(aggregator);
        // Relational operators bind tighter than ==, so this compares pauseValue with (Count > 0).
        // The count becomes text at once because the set goes on changing.
        var records = new RecordingSubscriber<PauseMasterEvent>("records", [], record =>
            journal.Add(record.pauseValue == record.pauseSources.Count > 0 ? $"{record.pauseSources.Count}" : "inconsistent"));
        aggregator.Subscribe(records);

        foreach (var step in steps.Split(", "))
            Publish(aggregator, Records[step]);

        // A begin and a close leave "pause, 1, resume, 0"; dropping the comma after each word
        // gives "pause 1, resume 0". The word precedes the count because the template runs Pause
        // or Resume before it publishes.
        Assert.Equal(expected, string.Join(", ", journal).Replace("pause, ", "pause ").Replace("resume, ", "resume "));
    }

    [Fact]
    public void Every_registration_publishes_the_live_source_set_and_a_log_line()
    {
        using var rig = new PauseRig();

        rig.Publish(AdsMasterEvent.interstitialBegin);
        rig.Publish(new PauseSharedEvent(EventSource.ApplicationFocus, false));

        var records = rig.PauseRecords.Received;
        // The second record stems from focus returning, yet says true because the interstitial
        // remains: pauseValue describes the whole set, not the source just registered.
        Assert.Equal([true, true], records.Select(record => record.pauseValue));
        Assert.Same(records[0].pauseSources, records[1].pauseSources);
        Assert.Equal([EventSource.Interstitial], records[0].pauseSources);
        Assert.Equal(
            ["DefaultPauseTemplate: Pause True by Interstitial, there are 1 sources.", "DefaultPauseTemplate: Pause False by ApplicationFocus, there are 1 sources."],
            rig.Log.Lines(LogType.Log));
    }

    [Fact]
    public void A_subscriber_keeping_the_source_set_sees_its_later_changes()
    {
        using var rig = new PauseRig();
        rig.Publish(AdsMasterEvent.rewardedBegin);
        var kept = rig.PauseRecords.Received[0].pauseSources;

        rig.Publish(AdsMasterEvent.rewardedClose);

        // The set held one source when it was received, so a subscriber that needs the state of
        // that moment must copy it.
        Assert.Empty(kept);
    }

    [Fact]
    public void The_template_is_connected_once()
    {
        using var rig = new PauseRig();

        // Even the aggregator it is already connected to is refused.
        var error = Assert.Throws<InvalidOperationException>(() => rig.Template.Initialize(rig.Aggregator));

        Assert.Equal("DefaultPauseTemplate is already initialized.", error.Message);
    }

    [Fact]
    public void A_template_not_yet_connected_refuses_registrations()
    {
        using var runtime = SdkRuntime.Create(out _);

        var error = Assert.Throws<InvalidOperationException>(() => new DefaultPauseTemplate().Register(EventSource.Interstitial, true));

        Assert.Equal("DefaultPauseTemplate must be initialized before use.", error.Message);
        // The refusal comes before the pause touches the engine, so time keeps running.
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Matching on the type passes the record on under its own event type; passed as object it
    /// would be published as object and miss the subscribers of that type. A record of another type
    /// is dropped without an error.
    /// </summary>
    private static void Publish(IEventAggregator aggregator, object record)
    {
        switch (record)
        {
            case PauseSharedEvent pause:
                aggregator.Publish(pause);
                break;
            case AdsMasterEvent ads:
                aggregator.Publish(ads);
                break;
            case PaymentsMasterEvent payments:
                aggregator.Publish(payments);
                break;
        }
    }

    /// <summary>Notes what being paused ran, instead of touching the engine.</summary>
    private sealed class JournalPauseTemplate(List<string> journal) : BasePauseTemplate
    {
        protected override void Pause() => journal.Add("pause");

        protected override void Resume() => journal.Add("resume");
    }
}
