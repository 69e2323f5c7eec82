using System.Collections;

namespace Vantor;

/// <summary>A running routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Script owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Script Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal RoutineWait Wait { get; set; }

    /// <summary>Frame before which the routine may not resume, so a wait never ends in the frame it began.</summary>
    internal int EarliestFrame { get; set; }

    internal float WakeTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ConditionMeansWait { get; set; }

    internal Coroutine? Awaited { get; set; }

    public bool IsFinished { get; internal set; }
}
