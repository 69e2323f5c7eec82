namespace Rampwreck.Vehicles;

/// <summary>Raises the vehicle layer's callbacks; a callback nobody subscribed to is simply skipped.</summary>
public static class ActionExtentions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T parameter) => action?.Invoke(parameter);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);
}
