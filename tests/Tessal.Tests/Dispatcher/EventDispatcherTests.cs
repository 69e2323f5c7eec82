/*
 * Drives EventDispatcher through a simulated engine and checks what its handlers see. Each test
 * creates a runtime first, then a dispatcher, attaches handlers that write to the shared journal,
 * and advances frames with Step or Run. The order of journal entries is the evidence for relay
 * order, handler order and failure handling. The later tests use counters and flags instead, for
 * delayed calls and routines started and stopped through the dispatcher.
 */
using System.Collections;
using Tessal.Core;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Dispatcher;

public sealed class EventDispatcherTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void The_proxy_is_a_scene_object_of_its_own_that_survives_scene_loads_and_keeps_relaying()
    {
        using var runtime = SdkRuntime.Create(out _);
        SceneManager.Register("Menu", () => new GameObject("menu camera"));
        var dispatcher = new EventDispatcher();
        dispatcher.AfterUpdate += () => journal.Add("after");

        SceneManager.LoadScene("Menu");
        runtime.Step(1f / 60f);
        // Drops what was relayed up to and including the first frame after the load, so the one
        // "after" below proves that the proxy still relays in the new scene.
        journal.Clear();
        runtime.Step(1f / 60f);

        // Qualified because a bare Object would be ambiguous with System.Object.
        var proxy = Assert.Single(Vantor.Object.FindObjectsOfType<LifecycleProxy>());
        Assert.Equal("LifecycleProxy", proxy.gameObject.name);
        Assert.True(proxy.Alive());
        Assert.Equal(["after"], journal);
    }

    [Fact]
    public void Started_runs_once_on_the_first_frame_and_the_frame_relays_run_every_frame_after_the_updates()
    {
        using var runtime = SdkRuntime.Create(out _);
        // The probe writes to the same journal, so its "update" entries show where in the frame
        // the relays fall.
        new GameObject("probe").AddComponent<FrameProbe>().Journal = journal;
        var dispatcher = new EventDispatcher();
        dispatcher.Started += () => journal.Add("started");
        dispatcher.AfterUpdate += () => journal.Add("after");
        dispatcher.GuiPass += () => journal.Add("gui");

        runtime.Run(2);

        Assert.Equal(["started", "update", "after", "gui", "update", "after", "gui"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Focus_and_suspend_notices_reach_every_handler_with_the_engine_flag(bool flag)
    {
        using var runtime = SdkRuntime.Create(out _);
        var dispatcher = new EventDispatcher();
        dispatcher.FocusChanged += focus => journal.Add($"focus-a {focus}");
        dispatcher.FocusChanged += focus => journal.Add($"focus-b {focus}");
        dispatcher.SuspendChanged += suspended => journal.Add($"suspend {suspended}");
        runtime.Step(1f / 60f);

        // The engine reports changes only, so the opposite state comes first.
        runtime.SetApplicationFocus(!flag);
        runtime.SetApplicationPause(!flag);
        // Discards the notices caused by the opposite state, leaving only those for the flag under
        // test.
        journal.Clear();
        runtime.SetApplicationFocus(flag);
        runtime.SetApplicationPause(flag);

        Assert.Equal([$"focus-a {flag}", $"focus-b {flag}", $"suspend {flag}"], journal);
    }

    [Fact]
    public void A_handler_made_anew_for_the_same_object_and_method_removes_the_most_recently_added_equal_one()
    {
        using var runtime = SdkRuntime.Create(out _);
        var dispatcher = new EventDispatcher();
        var first = new FocusNote(journal, "first");
        var second = new FocusNote(journal, "second");
        dispatcher.FocusChanged += first.Note;
        dispatcher.FocusChanged += second.Note;
        dispatcher.FocusChanged += first.Note;
        runtime.Step(1f / 60f);

        // Each use of first.Note makes a new delegate, equal to the others by target and method.
        // Removal takes the last equal entry, so first, second, first becomes first, second;
        // taking the earliest would leave second, first.
        dispatcher.FocusChanged -= new Action<bool>(first.Note);
        runtime.SetApplicationFocus(false);

        Assert.Equal(["first False", "second False"], journal);
    }

    [Fact]
    public void A_failing_handler_stops_the_rest_of_that_occurrence_only()
    {
        using var runtime = SdkRuntime.Create(out var log);
        var dispatcher = new EventDispatcher();
        var failures = 0;
        dispatcher.AfterUpdate += () => journal.Add("first");
        dispatcher.AfterUpdate += () =>
        {
            // Throws in the first frame only. That frame journals "first" and loses "third"; the
            // second frame journals both, so the failed handler was not dropped. The exception
            // ends up in the log and does not escape Run.
            if (failures++ == 0)
                throw new InvalidDataException("handler failed once");
        };
        dispatcher.AfterUpdate += () => journal.Add("third");

        runtime.Run(2);

        Assert.Equal(["first", "first", "third"], journal);
        Assert.True(log.Contains(LogType.Error, "handler failed once"));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_real_time_delay_while_the_time_scale_is_0()
    {
        using var runtime = SdkRuntime.Create(out _);
        var dispatcher = new EventDispatcher();
        runtime.Step(0.02f);
        // Scaled time stands still from here on, so a delay counted in scaled time would never
        // elapse.
        Time.timeScale = 0f;
        var calls = 0;

        dispatcher.StartWithDelay(() => calls++, 0.5f);
        // 24 frames of 0.02 s make 0.48 s, short of the 0.5 s delay, and two more make 0.52 s. The
        // check skips frame 25, which lands on the limit where float rounding could decide. The
        // last 30 frames show that the call does not repeat.
        runtime.Run(24, 0.02f);
        var beforeDelay = calls;
        runtime.Run(2, 0.02f);
        var afterDelay = calls;
        runtime.Run(30, 0.02f);

        Assert.Equal(0, beforeDelay);
        Assert.Equal(1, afterDelay);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_stopped_before_its_time_never_runs()
    {
        using var runtime = SdkRuntime.Create(out _);
        var dispatcher = new EventDispatcher();
        var called = false;

        var handle = dispatcher.StartWithDelay(() => called = true, 0.2f);
        // Stops at about 0.1 s of a 0.2 s delay, then runs 0.6 s more so that a surviving call
        // would have fired.
        runtime.Run(5, 0.02f);
        dispatcher.StopRoutine(handle);
        runtime.Run(30, 0.02f);

        Assert.False(called);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void A_delayed_call_cannot_be_rewound()
    {
        var call = new DelayedCall(() => { }, 1f);

        var error = Assert.Throws<NotSupportedException>(call.Reset);

        Assert.Equal("A delayed call cannot be rewound; start a new one.", error.Message);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a check such as delay &lt; 0 would let it through,
    /// and an infinite delay would never elapse. No frame is run, so the refusal has to come from
    /// StartWithDelay itself.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_delay_that_is_not_a_number_of_seconds_is_refused(float delay)
    {
        using var runtime = SdkRuntime.Create(out _);
        var dispatcher = new EventDispatcher();

        Assert.Throws<ArgumentOutOfRangeException>(() => dispatcher.StartWithDelay(() => { }, delay));
    }

    [Fact]
    public void A_routine_is_stepped_once_per_frame_until_stopped()
    {
        using var runtime = SdkRuntime.Create(out _);
        var dispatcher = new EventDispatcher();
        var steps = 0;

        var handle = dispatcher.StartRoutine(CountFrames(() => steps++));
        runtime.Run(3);
        dispatcher.StopRoutine(handle);
        runtime.Run(3);

        // One step at the start plus one for each of the three frames; the three frames after the
        // stop add nothing.
        Assert.Equal(4, steps);
    }

    /// <summary>
    /// Never finishes by itself, so only StopRoutine can end the count. Yielding null waits for the
    /// next frame.
    /// </summary>
    private static IEnumerator CountFrames(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private sealed class FocusNote(List<string> journal, string name)
    {
        public void Note(bool focus) => journal.Add($"{name} {focus}");
    }
}
