namespace Vantor;

public sealed partial class Runtime
{
    [ThreadStatic]
    private static Runtime? current;

    /// <summary>The runtime of the calling thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No Vantor runtime is current on this thread.");

    public static Runtime? CurrentOrNull => current;

    public void MakeCurrent() => current = this;

    /// <summary>Runs <paramref name="action"/> with this runtime current, as its own frame does, for callbacks from outside it.</summary>
    internal void WithCurrent(Action action)
    {
        var previous = current;
        current = this;
        try
        {
            action();
        }
        finally
        {
            current = previous ?? this;
        }
    }
}
