namespace Vantor;

/// <summary>
/// Listeners kept copy-on-write: adding and removing allocate, invoking does not, and a listener may add or
/// remove listeners while the event runs (the change applies from the next invocation).
/// </summary>
internal sealed class WidgetListeners<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] listeners = [];

    public int Count => listeners.Length;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void Remove(TDelegate listener)
    {
        int index = Array.IndexOf(listeners, listener);
        if (index >= 0)
            listeners = [.. listeners.AsSpan(0, index), .. listeners.AsSpan(index + 1)];
    }

    public void Clear() => listeners = [];

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke<TArgument>(TArgument argument, Action<TDelegate, TArgument> call)
    {
        foreach (var listener in listeners)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }
}
