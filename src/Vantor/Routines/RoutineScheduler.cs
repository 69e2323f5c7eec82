/*
 * Drives coroutines by stepping their enumerators and recording on each Coroutine what it waits
 * for. Start runs a body at once through Advance, which loops until Suspend records a wait or the
 * routine finishes. Three resume passes then pick up waiting routines: one for frame, time,
 * condition and routine waits, one for fixed steps and one for the end of the frame. Finishing
 * only marks a routine; the list shrinks in Compact at the end of a pass, so bodies may start and
 * stop routines while a pass is walking the list.
 */
using System.Collections;

namespace Vantor;

/// <summary>
/// Runs routines: enumerators that yield wait instructions. A routine runs at once up to its first yield,
/// then resumes in the frame phase its wait belongs to.
/// </summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Coroutine> routines = new();
    private bool hasFinished;

    /// <summary>
    /// Includes finished routines that no pass has removed yet.
    /// </summary>
    public int Count => routines.Count;

    public Coroutine Start(Script owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Coroutine(owner, body);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            Debug.LogWarning($"Routine not started: {owner.name} ({owner.GetType().Name}) is inactive or destroyed.");
            routine.IsFinished = true;
            return routine;
        }
        // Listed before its first step, so a StopAll called from inside the body reaches it too.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Coroutine routine) => Finish(routine);

    /// <summary>
    /// Marks routines without removing them, which keeps this enumeration valid and the indexes of
    /// a running pass stable.
    /// </summary>
    public void StopAll(Script owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                Finish(routine);
        }
    }

    /// <summary>Resumes routines waiting for a frame, for time, for a condition or for another routine.</summary>
    public void ResumeFrame()
    {
        // Routines started during the pass are appended past this count, so they are not resumed
        // again in it.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsFinished && routine.EarliestFrame <= clock.frameCount && IsFrameWaitOver(routine))
                Resume(routine);
        }
        Compact();
    }

    public void ResumeAfterFixedStep() => ResumeAll(RoutineWait.FixedStep);

    public void ResumeAtEndOfFrame() => ResumeAll(RoutineWait.EndOfFrame);

    /// <summary>
    /// Does not check EarliestFrame, so a routine that yields an end-of-frame wait during frame 10
    /// can resume in frame 10. One that yields the same wait again here waits for the next pass, as
    /// each index is visited once.
    /// </summary>
    private void ResumeAll(RoutineWait wait)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsFinished && routine.Wait == wait)
                Resume(routine);
        }
        Compact();
    }

    private bool IsFrameWaitOver(Coroutine routine)
    {
        switch (routine.Wait)
        {
            case RoutineWait.NextFrame:
                return true;
            case RoutineWait.ScaledTime:
                return clock.time >= routine.WakeTime;
            case RoutineWait.RealTime:
                return clock.realtimeSinceStartup >= routine.WakeTime;
            case RoutineWait.Routine:
                // Stopped and failed routines count as finished too. A routine earlier in the list
                // than the one it awaits notices the finish only in the next frame's pass.
                return routine.Awaited!.IsFinished;
            case RoutineWait.Condition:
                try
                {
                    // WaitUntil stores false, so a true result resumes; WaitWhile stores true, so
                    // a false result does.
                    return routine.Condition!() != routine.ConditionMeansWait;
                }
                catch (Exception exception)
                {
                    Debug.LogException(exception);
                    Finish(routine);
                    return false;
                }
            default:
                return false;
        }
    }

    /// <summary>
    /// An owner found inactive here ends the routine for good; reactivating it later does not
    /// continue the routine.
    /// </summary>
    private void Resume(Coroutine routine)
    {
        var owner = routine.Owner;
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Finish(routine);
            return;
        }
        Advance(routine);
    }

    private void Advance(Coroutine routine)
    {
        while (!routine.IsFinished)
        {
            var top = routine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
                Finish(routine);
                return;
            }
            // The body may have stopped its own routine during MoveNext, which empties the stack,
            // so popping it below would throw.
            if (routine.IsFinished)
                return;
            if (!moved)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Finish(routine);
                    return;
                }
                // A nested enumerator ended, so its parent goes on in the same frame.
                continue;
            }
            if (Suspend(routine, top.Current))
                return;
        }
    }

    /// <summary>Records what the routine now waits for; false when it can go on at once.</summary>
    private bool Suspend(Coroutine routine, object? yielded)
    {
        routine.EarliestFrame = clock.frameCount + 1;
        switch (yielded)
        {
            case WaitForSeconds wait:
                routine.Wait = RoutineWait.ScaledTime;
                // At time 4 a wait of 0.5 gives 4.5, and the first frame pass at or past that time
                // resumes the routine.
                routine.WakeTime = clock.time + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                routine.Wait = RoutineWait.RealTime;
                routine.WakeTime = clock.realtimeSinceStartup + wait.Seconds;
                return true;
            case WaitForFixedUpdate:
                routine.Wait = RoutineWait.FixedStep;
                return true;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                return true;
            case WaitUntil wait:
                SetCondition(routine, wait.Condition, conditionMeansWait: false);
                return true;
            case WaitWhile wait:
                SetCondition(routine, wait.Condition, conditionMeansWait: true);
                return true;
            case Coroutine awaited:
                if (awaited.IsFinished)
                    return false;
                routine.Wait = RoutineWait.Routine;
                routine.Awaited = awaited;
                return true;
            case IEnumerator nested:
                // Returning false makes Advance step the nested enumerator at once, without losing
                // a frame.
                routine.Stack.Push(nested);
                return false;
            default:
                // null and any other value wait one frame, as game code written for classic engines expects.
                routine.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private static void SetCondition(Coroutine routine, Func<bool> condition, bool conditionMeansWait)
    {
        routine.Wait = RoutineWait.Condition;
        routine.Condition = condition;
        routine.ConditionMeansWait = conditionMeansWait;
    }

    /// <summary>
    /// Repeated calls do nothing. Clearing the references lets go of the enumerators and condition
    /// even while callers keep the Coroutine.
    /// </summary>
    private void Finish(Coroutine routine)
    {
        if (routine.IsFinished)
            return;
        routine.IsFinished = true;
        routine.Stack.Clear();
        routine.Condition = null;
        routine.Awaited = null;
        hasFinished = true;
    }

    /// <summary>
    /// Call only after a pass's loop, since removal shifts the indexes.
    /// </summary>
    private void Compact()
    {
        if (!hasFinished)
            return;
        routines.RemoveAll(static routine => routine.IsFinished);
        hasFinished = false;
    }
}
