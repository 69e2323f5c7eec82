/*
 * Specifies how EventAggregator delivers records: synchronously, in subscription order, and only
 * to subscribers of the exact record type. Tests subscribe named recorders that share one journal,
 * publish, and compare the journal with the expected sequence. A recorder writes its entry before
 * running its optional reaction, which is how nested publishing, failures and list changes in
 * mid-delivery are staged. The aggregator and the journal belong to one test, since xUnit creates
 * a new instance for each.
 */
using Tessal.Core;
using Tessal.Tests.Helpers;

namespace Tessal.Tests.Events;

public sealed class EventAggregatorTests
{
    private readonly EventAggregator aggregator = new();
    private readonly List<string> journal = [];

    [Fact]
    public void Subscribers_receive_each_record_in_subscription_order_and_records_in_publication_order()
    {
        aggregator.Subscribe(Recorder<TimeMasterEvent>("a"));
        // Subscribed between the two time recorders to show that another record type does not
        // disturb their order.
        aggregator.Subscribe(Recorder<RootMasterEvent>("root"));
        aggregator.Subscribe(Recorder<TimeMasterEvent>("b"));

        aggregator.Publish(new TimeMasterEvent(0.5f));
        aggregator.Publish(RootMasterEvent.constructorSuccess);
        aggregator.Publish(new TimeMasterEvent(2f));

        Assert.Equal(
            [
                "a:TimeMasterEvent { scale = 0.5 }",
                "b:TimeMasterEvent { scale = 0.5 }",
                "root:RootMasterEvent { eventSource = Constructor, eventType = Success }",
                "a:TimeMasterEvent { scale = 2 }",
                "b:TimeMasterEvent { scale = 2 }",
            ],
            journal);
    }

    [Fact]
    public void Records_reach_only_the_subscribers_of_their_exact_type()
    {
        var ads = Recorder<AdsMasterEvent>("ads");
        aggregator.Subscribe(ads);

        // Carries the same source and type as AdsMasterEvent.interstitialBegin but is a different
        // record type, so matching on content would wrongly deliver it.
        aggregator.Publish(AdsPlatformEvent.interstitialBegin);
        aggregator.Publish(OverlayMasterEvent.interstitialLoading);

        Assert.Empty(ads.Received);
    }

    [Fact]
    public void A_record_published_from_a_handler_is_delivered_completely_before_the_outer_delivery_goes_on()
    {
        aggregator.Subscribe(Recorder<AdsMasterEvent>("first", _ => aggregator.Publish(new PauseSharedEvent(EventSource.Interstitial, true))));
        aggregator.Subscribe(Recorder<AdsMasterEvent>("second"));
        aggregator.Subscribe(Recorder<PauseSharedEvent>("pause-a"));
        aggregator.Subscribe(Recorder<PauseSharedEvent>("pause-b"));

        aggregator.Publish(AdsMasterEvent.interstitialBegin);

        // Each entry reads "name:record", and cutting at the first colon leaves the name. A queued
        // delivery would give first, second, pause-a, pause-b instead.
        Assert.Equal(["first", "pause-a", "pause-b", "second"], journal.Select(line => line[..line.IndexOf(':')]));
    }

    [Fact]
    public void A_handler_may_publish_the_record_type_it_is_receiving()
    {
        aggregator.Subscribe(Recorder<TimeMasterEvent>("echo", record =>
        {
            // The guard ends the recursion: 1 publishes 0, and 0 publishes nothing.
            if (record.scale > 0f)
                aggregator.Publish(new TimeMasterEvent(0f));
        }));
        aggregator.Subscribe(Recorder<TimeMasterEvent>("last"));

        aggregator.Publish(new TimeMasterEvent(1f));

        // The inner delivery finishes first, so "last" hears 0 before 1. A later subscriber may
        // therefore end up holding the older value.
        Assert.Equal(
            ["echo:TimeMasterEvent { scale = 1 }", "echo:TimeMasterEvent { scale = 0 }", "last:TimeMasterEvent { scale = 0 }", "last:TimeMasterEvent { scale = 1 }"],
            journal);
    }

    [Fact]
    public void An_object_subscribed_twice_receives_twice_and_one_unsubscribe_removes_the_earlier_entry()
    {
        var twice = Recorder<TimeMasterEvent>("twice");
        aggregator.Subscribe(twice);
        aggregator.Subscribe(Recorder<TimeMasterEvent>("between"));
        aggregator.Subscribe(twice);

        aggregator.Publish(new TimeMasterEvent(1f));
        aggregator.Unsubscribe(twice);
        aggregator.Publish(new TimeMasterEvent(2f));

        // The first publication gives twice, between, twice. Removing the earlier entry leaves
        // between, twice; removing the later one would end the journal with twice, between.
        Assert.Equal(["twice", "between", "twice", "between", "twice"], journal.Select(line => line[..line.IndexOf(':')]));
    }

    [Fact]
    public void Unsubscribe_compares_identity_not_value()
    {
        var first = new EqualSubscriber(journal, "first");
        var second = new EqualSubscriber(journal, "second");
        aggregator.Subscribe(first);
        aggregator.Subscribe(second);

        // Both subscribers are equal by Equals, so a removal based on it would take the first
        // entry and leave "second" in the journal.
        aggregator.Unsubscribe(second);
        aggregator.Publish(new TimeMasterEvent(1f));

        Assert.Equal(["first"], journal);
    }

    [Fact]
    public void Publishing_or_unsubscribing_where_nobody_listens_does_nothing()
    {
        var stranger = Recorder<LanguageMasterEvent>("stranger");
        var leaver = Recorder<TimeMasterEvent>("leaver");
        aggregator.Subscribe(leaver);
        aggregator.Unsubscribe(leaver);

        // Two different cases: a record type that never had a subscriber, and one whose only
        // subscriber has already left.
        aggregator.Unsubscribe(stranger);
        aggregator.Unsubscribe(leaver);
        aggregator.Publish(new LanguageMasterEvent(LanguageType.Russian));
        aggregator.Publish(new TimeMasterEvent(1f));

        Assert.Empty(journal);
    }

    [Fact]
    public void A_failing_handler_stops_that_delivery_only_and_the_publisher_sees_its_error()
    {
        aggregator.Subscribe(Recorder<TimeMasterEvent>("before"));
        aggregator.Subscribe(Recorder<TimeMasterEvent>("failing", _ => throw new FormatException("broken handler")));
        aggregator.Subscribe(Recorder<TimeMasterEvent>("after"));

        var first = Assert.Throws<FormatException>(() => aggregator.Publish(new TimeMasterEvent(1f)));
        // Publishing again shows that a failed delivery leaves the aggregator usable and the
        // failing subscriber still in the list.
        Assert.Throws<FormatException>(() => aggregator.Publish(new TimeMasterEvent(2f)));

        Assert.Equal("broken handler", first.Message);
        Assert.Equal(["before", "failing", "before", "failing"], journal.Select(line => line[..line.IndexOf(':')]));
    }

    /// <summary>
    /// The names select the branches of the switch in the test below; the last one is handled by
    /// its default branch.
    /// </summary>
    public static TheoryData<string> ListChanges => new() { "subscribe", "unsubscribe self", "unsubscribe later one" };

    [Theory]
    [MemberData(nameof(ListChanges))]
    public void A_handler_that_changes_the_list_it_is_called_from_ends_the_delivery_with_an_error(string change)
    {
        var late = Recorder<TimeMasterEvent>("late");
        var newcomer = Recorder<TimeMasterEvent>("newcomer");
        // Declared before it is assigned because the reaction refers to the recorder it belongs
        // to. It is set by the time anything is published.
        RecordingSubscriber<TimeMasterEvent>? changer = null;
        changer = Recorder<TimeMasterEvent>("changer", _ =>
        {
            switch (change)
            {
                case "subscribe":
                    aggregator.Subscribe(newcomer);
                    break;
                case "unsubscribe self":
                    aggregator.Unsubscribe(changer!);
                    break;
                default:
                    aggregator.Unsubscribe(late);
                    break;
            }
        });
        aggregator.Subscribe(changer);
        aggregator.Subscribe(late);

        var error = Assert.Throws<InvalidOperationException>(() => aggregator.Publish(new TimeMasterEvent(1f)));

        Assert.Equal(
            "The subscribers of TimeMasterEvent changed while a TimeMasterEvent was being delivered; the remaining subscribers did not receive it.",
            error.Message);
        // "late" hears nothing in all three cases, even when the change was only an addition and
        // it is still subscribed.
        Assert.Equal(["changer"], journal.Select(line => line[..line.IndexOf(':')]));
    }

    [Fact]
    public void A_change_made_by_the_last_handler_takes_effect_and_is_still_reported()
    {
        var newcomer = Recorder<TimeMasterEvent>("newcomer");
        var subscribed = false;
        aggregator.Subscribe(Recorder<TimeMasterEvent>("last", _ =>
        {
            // Subscribes only once; without the flag the second publication would change the list
            // again and throw as well.
            if (subscribed)
                return;
            subscribed = true;
            aggregator.Subscribe(newcomer);
        }));

        Assert.Throws<InvalidOperationException>(() => aggregator.Publish(new TimeMasterEvent(1f)));
        aggregator.Publish(new TimeMasterEvent(2f));

        // The first record reached "last" alone, though its publication threw. The new subscriber
        // joins from the second record on.
        Assert.Equal(["last", "last", "newcomer"], journal.Select(line => line[..line.IndexOf(':')]));
    }

    /// <summary>
    /// Every recorder made here writes to the test's one journal, which makes the order across
    /// subscribers and record types visible.
    /// </summary>
    private RecordingSubscriber<T> Recorder<T>(string name, Action<T>? reaction = null) => new(name, journal, reaction);

    /// <summary>Two of these are equal by value, so only identity tells them apart.</summary>
    private sealed class EqualSubscriber(List<string> journal, string name) : ISubscriber<TimeMasterEvent>
    {
        public void OnEvent(TimeMasterEvent eventToHandle) => journal.Add(name);

        /// <summary>
        /// Ignores the name on purpose of the test: any two instances are equal, and the constant
        /// hash code keeps to the rule that equal objects share one.
        /// </summary>
        public override bool Equals(object? obj) => obj is EqualSubscriber;

        public override int GetHashCode() => 1;
    }
}
