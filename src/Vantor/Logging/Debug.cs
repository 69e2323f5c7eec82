namespace Vantor;

/// <summary>The log of the runtime current on this thread.</summary>
public static class Debug
{
    public static void Log(object? message) => Runtime.Current.Log.Log(message);

    public static void LogWarning(object? message) => Runtime.Current.Log.LogWarning(message);

    public static void LogError(object? message) => Runtime.Current.Log.LogError(message);

    public static void LogException(Exception exception) => Runtime.Current.Log.LogException(exception);
}
