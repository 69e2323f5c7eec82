namespace Vantor;

/// <summary>
/// One value per runtime, for the single instances the layers above the engine keep (their settings, a scene's
/// one manager). Declare the slot once as a static field; the values live in the runtimes, so each runtime sees
/// only its own, even when several take turns on one thread, and a runtime's value goes when it is disposed.
/// </summary>
public sealed class RuntimeSlot<T> where T : class
{
    /// <summary>
    /// The value in the runtime current on this thread; null when it holds none or no runtime is current.
    /// Setting it without a current runtime throws, as there is nowhere to keep the value.
    /// </summary>
    public T? Value
    {
        get => Runtime.CurrentOrNull?.Slots.Get(this);
        set => Runtime.Current.Slots.Set(this, value);
    }
}
