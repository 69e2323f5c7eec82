/*
 * Checks that a RuntimeSlot keeps a separate value for each runtime and answers with that of the
 * runtime current on the calling thread. The tests read and write the slot through Value while
 * TestRuntime.Create, MakeCurrent and Dispose change which runtime that is. Create makes the new
 * runtime current, so the order of these calls decides whose value is seen.
 */
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class RuntimeSlotTests
{
    private readonly RuntimeSlot<GameObject> slot = new();

    [Fact]
    public void Two_runtimes_taking_turns_on_one_thread_each_keep_their_own_value()
    {
        using var first = TestRuntime.Create();
        var firstValue = new GameObject("first manager");
        slot.Value = firstValue;
        using var second = TestRuntime.Create();

        Assert.Null(slot.Value);
        var secondValue = new GameObject("second manager");
        slot.Value = secondValue;

        first.MakeCurrent();
        Assert.Same(firstValue, slot.Value);
        second.MakeCurrent();
        Assert.Same(secondValue, slot.Value);
    }

    [Fact]
    public void A_disposed_runtime_lets_go_of_its_value_and_the_next_runtime_starts_empty()
    {
        var disposed = TestRuntime.Create();
        slot.Value = new GameObject("manager");
        disposed.Dispose();

        using var next = TestRuntime.Create();
        Assert.Null(slot.Value);

        // A disposed runtime can still be made current, so the null read next shows that its own
        // value is gone, not merely hidden behind the next runtime's.
        disposed.MakeCurrent();
        Assert.Null(slot.Value);
        // Leaves the thread as the next runtime's dispose expects to find it.
        next.MakeCurrent();
    }

    [Fact]
    public void Two_slots_of_one_type_hold_different_values_and_clearing_one_leaves_the_other()
    {
        using var runtime = TestRuntime.Create();
        var other = new RuntimeSlot<GameObject>();
        var value = new GameObject("manager");
        slot.Value = value;
        other.Value = new GameObject("settings");

        other.Value = null;

        Assert.Same(value, slot.Value);
        Assert.Null(other.Value);
    }

    [Fact]
    public void Without_a_current_runtime_the_slot_is_empty_and_refuses_a_value()
    {
        Exception? refused = null;
        GameObject? seen = null;
        // A new thread has no current runtime, whatever the test thread holds. The exception is
        // recorded inside it because one that escaped would end the process.
        var thread = new Thread(() =>
        {
            seen = slot.Value;
            refused = Record.Exception(() => slot.Value = null);
        });
        thread.Start();
        thread.Join();

        Assert.Null(seen);
        Assert.IsType<InvalidOperationException>(refused);
    }
}
