namespace Vantor;

/// <summary>A widget's event with the new value (a toggle's state, a slider's value, a drop-down's index).</summary>
public sealed class WidgetEvent<T>
{
    private readonly WidgetListeners<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value) => listeners.Invoke(value, static (listener, argument) => listener(argument));
}
