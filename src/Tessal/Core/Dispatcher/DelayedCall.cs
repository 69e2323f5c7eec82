using System.Collections;
using Vantor;

namespace Tessal.Core;

/// <summary>A routine that waits a span of real time, then calls its action once. It cannot be rewound.</summary>
internal sealed class DelayedCall(Action action, float delaySeconds) : IEnumerator
{
    private readonly WaitForSecondsRealtime wait = new(delaySeconds);
    private int step;

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = wait;
                return true;
            case 1:
                Current = null;
                action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A delayed call cannot be rewound; start a new one.");
}
