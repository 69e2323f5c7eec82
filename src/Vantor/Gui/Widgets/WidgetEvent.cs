namespace Vantor;

/// <summary>A widget's event without arguments (a click).</summary>
public sealed class WidgetEvent
{
    private readonly WidgetListeners<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke() => listeners.Invoke(0, static (listener, _) => listener());
}
