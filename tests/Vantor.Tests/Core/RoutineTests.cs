/*
 * Checks when coroutines resume, what they can wait for and what ends them. Small iterator helpers
 * do the waiting and counting, a RoutineHost owns them, and the tests step the runtime by hand and
 * compare frame numbers, counters or a shared journal. StartCoroutine runs a routine up to its
 * first yield at once, and several expected values depend on that.
 */
using System.Collections;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class RoutineTests
{
    /// <summary>
    /// Frame n ends at n * 0.02 s. A wait of 0.09 s begun in frame 1 (0.02 s) is due at 0.11 s:
    /// frame 5 is at 0.10 s, too early, so it resumes in frame 6 at 0.12 s. The fixed wait moves to
    /// frame 2 because frame 1's fixed step ran before Update, while the end of frame 1 is still to
    /// come.
    /// </summary>
    public static TheoryData<string, int> ResumeFrames => new()
    {
        // Frames run at 0.02 s with one fixed step each; the routine starts in frame 1's Update.
        { "null", 2 },
        { "seconds 0.09", 6 },
        { "realtime 0.09", 6 },
        { "fixed", 2 },
        { "end of frame", 1 },
        { "until frame 4", 4 },
        { "while before frame 3", 3 },
    };

    [Theory]
    [MemberData(nameof(ResumeFrames))]
    public void Each_wait_resumes_in_the_frame_it_promises(string wait, int expectedFrame)
    {
        using var runtime = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        // The lambda delays building the wait until the host's Update calls it in frame 1, so its
        // time counts from there.
        host.Body = () => WaitThenNote(host, Yield(wait));

        // Eight frames go past the latest expected one, 6, so a late wait shows its real frame
        // number instead of -1.
        runtime.Run(8, 0.02f);

        Assert.Equal(expectedFrame, host.ResumedAtFrame);
    }

    [Fact]
    public void Real_time_waits_run_while_the_game_is_stopped_and_scaled_ones_do_not()
    {
        using var runtime = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        var realDone = false;
        var scaledDone = false;
        runtime.Step(0.02f);
        host.StartCoroutine(After(new WaitForSecondsRealtime(0.5f), () => realDone = true));
        host.StartCoroutine(After(new WaitForSeconds(0.5f), () => scaledDone = true));
        // Set after both routines have begun waiting, so it shows that a wait already under way
        // follows the time scale.
        Time.timeScale = 0f;

        runtime.RunFor(1f);

        Assert.True(realDone);
        Assert.False(scaledDone);
    }

    [Fact]
    public void A_fixed_step_wait_resumes_after_the_physics_of_the_step()
    {
        using var runtime = TestRuntime.Create();
        var journal = new List<string>();
        var recorder = new GameObject("r").AddComponent<CallbackRecorder>();
        // Callbacks and routine write to one list, which is what makes their order comparable.
        recorder.Journal = journal;
        runtime.Step(0.02f);
        journal.Clear();
        // Runs to its yield here, between frames, so the fixed step it waits for is the one in the
        // next Step.
        recorder.StartCoroutine(After(new WaitForFixedUpdate(), () => journal.Add("resumed")));

        runtime.Step(0.02f);

        Assert.Equal(["r.FixedUpdate", "resumed", "r.Update", "r.LateUpdate", "r.OnGUI"], journal);
    }

    [Fact]
    public void Nested_routines_and_handles_are_waited_for()
    {
        using var runtime = TestRuntime.Create();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        var journal = new List<string>();
        var child = host.StartCoroutine(Steps(journal, "child", 3));

        host.StartCoroutine(Outer(journal, child));
        runtime.Run(10, 0.02f);

        // child0 and inner0 are written as the routines start, before any frame. Frame 1 adds
        // child1 and inner1. In frame 2 child2 is written and the inner routine finds its loop
        // over, so the outer goes on. The child ends a frame later, which releases the wait on its
        // handle.
        Assert.Equal(["child0", "inner0", "child1", "inner1", "child2", "after nested", "after handle"], journal);
        Assert.True(child.IsFinished);

        static IEnumerator Outer(List<string> journal, Coroutine child)
        {
            // Yielding an iterator runs it as part of this routine; yielding a Coroutine, as
            // below, waits for one already running on its own.
            yield return Steps(journal, "inner", 2);
            journal.Add("after nested");
            yield return child;
            journal.Add("after handle");
        }
    }

    [Fact]
    public void Stopping_deactivating_or_destroying_the_owner_ends_its_routines()
    {
        using var runtime = TestRuntime.Create();
        var counts = new int[3];
        var stopped = new GameObject("a").AddComponent<RoutineHost>();
        var deactivated = new GameObject("b").AddComponent<RoutineHost>();
        var destroyed = new GameObject("c").AddComponent<RoutineHost>();
        var handle = stopped.StartCoroutine(CountForever(counts, 0));
        deactivated.StartCoroutine(CountForever(counts, 1));
        destroyed.StartCoroutine(CountForever(counts, 2));

        stopped.StopCoroutine(handle);
        deactivated.gameObject.SetActive(false);
        Object.Destroy(destroyed.gameObject);
        runtime.Run(5, 0.02f);
        // Switching the owner back on must not revive its routine, so the count stays as it was.
        deactivated.gameObject.SetActive(true);
        runtime.Run(5, 0.02f);

        // Starting counts 1 for each routine. The stopped and deactivated ones get no further,
        // while the destroyed one has one more frame, since Destroy waits for the end of the
        // frame.
        Assert.Equal([1, 1, 2], counts);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends()
    {
        using var runtime = TestRuntime.Create(out var log);
        var host = new GameObject("host").AddComponent<RoutineHost>();
        // Only runs to the first yield, so the exception comes later, inside a frame, where the
        // runtime has to catch it.
        var routine = host.StartCoroutine(Failing());

        runtime.Run(3, 0.02f);

        Assert.True(routine.IsFinished);
        Assert.True(log.Contains(LogType.Error, "routine failed"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    /// <summary>
    /// Turns a row's name into its wait object; null is itself a valid wait, for the next frame. An
    /// unknown name throws, so a misspelt row cannot pass as that null wait.
    /// </summary>
    private static object? Yield(string wait) => wait switch
    {
        "null" => null,
        "seconds 0.09" => new WaitForSeconds(0.09f),
        "realtime 0.09" => new WaitForSecondsRealtime(0.09f),
        "fixed" => new WaitForFixedUpdate(),
        "end of frame" => new WaitForEndOfFrame(),
        "until frame 4" => new WaitUntil(() => Time.frameCount >= 4),
        "while before frame 3" => new WaitWhile(() => Time.frameCount < 3),
        _ => throw new ArgumentOutOfRangeException(nameof(wait)),
    };

    private static IEnumerator WaitThenNote(RoutineHost host, object? wait)
    {
        yield return wait;
        host.ResumedAtFrame = Time.frameCount;
    }

    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Writes before it yields, so the first entry appears at the start, and the routine finishes
    /// one resume after its last entry.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, string label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            journal.Add(label + i);
            yield return null;
        }
    }

    /// <summary>
    /// Never ends by itself, so a counter that stands still means that the runtime dropped the
    /// routine.
    /// </summary>
    private static IEnumerator CountForever(int[] counts, int index)
    {
        while (true)
        {
            counts[index]++;
            yield return null;
        }
    }

    private sealed class RoutineHost : Script
    {
        public Func<IEnumerator>? Body { get; set; }

        /// <summary>
        /// Stays at -1 if the routine never resumes, which matches no real frame.
        /// </summary>
        public int ResumedAtFrame { get; set; } = -1;

        protected override void Update()
        {
            // Tests that start their routines directly leave Body unset, and then the host does
            // nothing.
            if (Body is null)
                return;
            StartCoroutine(Body());
            // Cleared so that the next Update does not start the routine a second time and
            // overwrite the noted frame.
            Body = null;
        }
    }
}
