/*
 * Pins down how `PendingActions` empties itself: `Invoke` runs what was queued when it began, in
 * order, and each action leaves the queue whether it returns or throws.
 */
using Tessal.Modules;

namespace Tessal.Tests.Payments;

/// <summary>The queue of actions that wait for the next purchases read.</summary>
public sealed class PendingActionsTests
{
    [Fact]
    public void Queued_actions_run_once_in_order_and_the_queue_is_then_empty()
    {
        var pending = new PendingActions();
        var journal = new List<string>();
        pending.Subscribe(() => journal.Add("first"));
        pending.Subscribe(() => journal.Add("second"));

        pending.Invoke();
        // The second run must add nothing to the journal.
        pending.Invoke();

        Assert.Equal(["first", "second"], journal);
    }

    [Fact]
    public void An_action_queued_while_the_queue_runs_waits_for_the_next_run()
    {
        var pending = new PendingActions();
        var journal = new List<string>();
        // The inner action joins the queue in the middle of a run; running it at once could keep
        // one `Invoke` going for ever if actions kept queueing others.
        pending.Subscribe(() => pending.Subscribe(() => journal.Add("queued during the run")));

        pending.Invoke();
        var afterFirst = journal.Count;
        pending.Invoke();

        Assert.Equal(0, afterFirst);
        Assert.Equal(["queued during the run"], journal);
    }

    [Fact]
    public void When_an_action_throws_the_actions_after_it_stay_queued()
    {
        var pending = new PendingActions();
        var journal = new List<string>();
        pending.Subscribe(() => journal.Add("before"));
        pending.Subscribe(() => throw new InvalidOperationException("grant failed"));
        pending.Subscribe(() => journal.Add("after"));

        Assert.Throws<InvalidOperationException>(pending.Invoke);
        // This run neither throws nor repeats "before", so the throwing action was dropped and
        // only "after" had remained.
        pending.Invoke();

        Assert.Equal(["before", "after"], journal);
    }
}
