/*
 * Pins down when scripts receive their callbacks and in what order. Most tests attach a
 * CallbackRecorder, clear its journal once the setup calls are in it, step the runtime by hand and
 * compare the whole journal, so that an extra, missing or misplaced call fails. Others use small
 * scripts of their own to throw, to count updates or to look at the hierarchy while waking.
 * Activation, destruction, focus and pause are all driven through the public calls a game would
 * use.
 */
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Added_to_an_active_object_wakes_at_once_and_starts_before_its_first_update()
    {
        using var runtime = TestRuntime.Create();
        var recorder = new GameObject("car").AddComponent<CallbackRecorder>();
        // No frame has run yet, so both callbacks must come from within AddComponent, while Start
        // waits for the first step.
        Assert.Equal(["r.Awake", "r.OnEnable"], recorder.Journal);

        recorder.Journal.Clear();
        runtime.Step(0.02f);

        Assert.Equal(["r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGUI"], recorder.Journal);
    }

    [Fact]
    public void A_frame_runs_every_fixed_step_before_update_and_late_update()
    {
        using var runtime = TestRuntime.Create();
        var recorder = new GameObject("car").AddComponent<CallbackRecorder>();
        // Uses up Start and the first fixed step, so the journal of the next frame holds only the
        // repeating callbacks.
        runtime.Step(0.02f);
        recorder.Journal.Clear();

        // With a fixed step of 0.02 s, 0.05 s holds two whole steps and leaves 0.01 s over, hence
        // two FixedUpdate entries before the single Update.
        runtime.Step(0.05f);

        Assert.Equal(["r.FixedUpdate", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGUI"], recorder.Journal);
    }

    [Fact]
    public void Components_of_an_inactive_object_wait_for_its_first_activation()
    {
        using var runtime = TestRuntime.Create();
        var go = new GameObject("parked");
        // Must come before AddComponent, since a component added to an active object wakes at
        // once.
        go.SetActive(false);
        var recorder = go.AddComponent<CallbackRecorder>();
        runtime.Step(0.02f);
        Assert.Empty(recorder.Journal);

        go.SetActive(true);
        runtime.Step(0.02f);

        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGUI"], recorder.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_neither_wakes_nor_starts_again()
    {
        using var runtime = TestRuntime.Create();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var recorder = child.AddComponent<CallbackRecorder>();
        runtime.Step(0.02f);
        recorder.Journal.Clear();

        parent.SetActive(false);
        // activeInHierarchy takes the parents into account, whereas activeSelf is the child's own
        // switch and survives the parent's change. That is why the child comes back when the
        // parent does.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        // A frame run while the parent is off must add nothing; the expected journal holds the
        // callbacks of one frame only, the later one.
        runtime.Step(0.02f);
        parent.SetActive(true);
        runtime.Step(0.02f);

        // Awake and Start are missing because both ran in the first step or before it, and a
        // component gets them once.
        Assert.Equal(["r.OnDisable", "r.OnEnable", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGUI"], recorder.Journal);
    }

    [Fact]
    public void A_hierarchy_switched_on_is_active_throughout_before_its_first_component_wakes()
    {
        using var runtime = TestRuntime.Create();
        var parent = new GameObject("car");
        parent.SetActive(false);
        // Sits on the parent and looks at the children from its Awake. If objects were switched on
        // and woken one at a time, the body would still be inactive then and the count would be 0.
        var counter = parent.AddComponent<ChildCounter>();
        var body = new GameObject("body");
        body.transform.SetParent(parent.transform);
        body.AddComponent<CallbackRecorder>();

        parent.SetActive(true);

        Assert.Equal(1, counter.ActiveChildrenSeenOnAwake);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_updates_but_is_still_awake()
    {
        using var runtime = TestRuntime.Create();
        var go = new GameObject("go");
        var recorder = go.AddComponent<CallbackRecorder>();
        recorder.enabled = false;
        // The component woke inside AddComponent, before it was disabled, so those entries are
        // dropped. Start has not run yet and is still owed.
        recorder.Journal.Clear();

        runtime.Step(0.02f);
        Assert.Empty(recorder.Journal);

        recorder.enabled = true;
        runtime.Step(0.02f);
        // Start shows up only now: it waits for the first frame in which the behaviour is enabled,
        // not the first frame after Awake.
        Assert.Equal(["r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGUI"], recorder.Journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        using var runtime = TestRuntime.Create();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var recorder = child.AddComponent<CallbackRecorder>();
        runtime.Step(0.02f);
        recorder.Journal.Clear();

        Object.Destroy(parent);
        // Destroy only schedules the removal, so the object stays usable until the coming step has
        // run.
        Assert.False(parent.IsDestroyed);
        Assert.True(parent.Alive());
        runtime.Step(0.02f);

        Assert.True(parent.IsDestroyed);
        Assert.False(child.Alive());
        // The C# reference stays valid after destruction, so a null check cannot tell; Alive is
        // what reports it.
        Assert.NotNull(child);
        // The child still gets its full last frame, and only then OnDisable followed by OnDestroy.
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnGUI", "r.OnDisable", "r.OnDestroy"], recorder.Journal);
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_scaled_time()
    {
        using var runtime = TestRuntime.Create();
        var go = new GameObject("debris");
        Object.Destroy(go, 1f);

        // The two runs end at 0.9 s and 1.1 s, so the 1 s delay falls clear of frame rounding on
        // either side.
        runtime.RunFor(0.9f);
        Assert.True(go.Alive());
        runtime.RunFor(0.2f);
        Assert.False(go.Alive());
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object_and_the_others()
    {
        using var runtime = TestRuntime.Create();
        var go = new GameObject("go");
        var first = go.AddComponent<CallbackRecorder>();
        var second = go.AddComponent<CallbackRecorder>();

        // Takes effect inside the call, so the checks below need no step.
        Object.DestroyImmediate(first);

        Assert.False(first.Alive());
        Assert.True(go.Alive());
        // GetComponent would return the first recorder if it were still attached.
        Assert.Same(second, go.GetComponent<CallbackRecorder>());
    }

    [Fact]
    public void An_exception_in_one_script_is_logged_and_the_others_still_run()
    {
        using var runtime = TestRuntime.Create(out var log);
        new GameObject("bad").AddComponent<ThrowingScript>();
        var recorder = new GameObject("good").AddComponent<CallbackRecorder>();

        // The exception from Update must not leave Step, or the test would end here; it is turned
        // into a log entry instead.
        runtime.Step(0.02f);

        Assert.Contains("r.Update", recorder.Journal);
        Assert.True(log.Contains(LogType.Error, "broken on purpose"));
    }

    [Fact]
    public void Focus_and_pause_reach_the_scripts_that_listen()
    {
        using var runtime = TestRuntime.Create();
        var recorder = new GameObject("go").AddComponent<CallbackRecorder>();
        recorder.Journal.Clear();

        runtime.SetApplicationFocus(false);
        // A repeated value is not a change, so this call must add nothing to the journal. The
        // first one did count, so a runtime starts out focused.
        runtime.SetApplicationFocus(false);
        runtime.SetApplicationPause(true);
        runtime.SetApplicationPause(false);
        runtime.SetApplicationFocus(true);

        Assert.Equal(
            ["r.OnApplicationFocus(False)", "r.OnApplicationPause(True)", "r.OnApplicationPause(False)", "r.OnApplicationFocus(True)"],
            recorder.Journal);
    }

    [Fact]
    public void Callbacks_declared_in_a_base_script_are_found_on_derived_types()
    {
        using var runtime = TestRuntime.Create();
        var counter = new GameObject("go").AddComponent<DerivedCounter>();

        runtime.Run(3, 0.02f);

        // Three frames give three updates, so the inherited callback runs from the first frame and
        // once per frame.
        Assert.Equal(3, counter.Updates);
    }

    private sealed class ThrowingScript : Script
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    private abstract class CountingBase : Script
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Declares no callback of its own, so a search limited to a type's own methods would find no
    /// Update here.
    /// </summary>
    private sealed class DerivedCounter : CountingBase
    {
    }

    /// <summary>Counts, when it wakes, the recorders among its object's active children.</summary>
    private sealed class ChildCounter : Script
    {
        /// <summary>
        /// Starts at -1 to keep "never woke" apart from "woke and saw no active child", which gives
        /// 0.
        /// </summary>
        public int ActiveChildrenSeenOnAwake { get; private set; } = -1;

        protected override void Awake() => ActiveChildrenSeenOnAwake = GetComponentsInChildren<CallbackRecorder>().Length;
    }
}
