using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;

namespace Vantor;

/// <summary>
/// Calls a script method by name, as a hosting page or a designer's scene data does. Only plain methods the game's
/// own script types publicly declare are reachable (never property or event accessors, nor the engine's base methods
/// such as destroying objects), with no parameter or one text or number parameter.
/// </summary>
internal static class MessageReceivers
{
    // One table per script type, built from what the type declares on its first message. The names senders ask for
    // never enter it, so made-up names, found or not, cannot grow it: it is bounded by the game's own script types.
    private static readonly ConcurrentDictionary<Type, FrozenDictionary<string, MethodInfo>> ReceiversByType = new();

    /// <summary>Delivers the message to every script of <paramref name="target"/> that has the method; false when none has.</summary>
    public static bool Deliver(GameObject target, string methodName, object? value)
    {
        var delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Script script || component.IsDestroyed)
                continue;
            if (!ReceiversOf(script.GetType()).TryGetValue(methodName, out var method))
                continue;
            delivered = true;
            if (TryArguments(method, value, out var arguments))
                ScriptRunner.Guard(script, s => method.Invoke(s, arguments));
            else
                LogUnconvertibleValue(target, methodName, method, value);
        }
        return delivered;
    }

    private static FrozenDictionary<string, MethodInfo> ReceiversOf(Type scriptType) =>
        ReceiversByType.GetOrAdd(scriptType, static type => Collect(type));

    private static FrozenDictionary<string, MethodInfo> Collect(Type scriptType)
    {
        var receivers = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        for (var declaring = scriptType; declaring is not null && declaring != typeof(Script); declaring = declaring.BaseType)
        {
            foreach (var method in declaring.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Property, indexer and event accessors have special names: a message reaches only what the script
                // offers as a method, never its state directly. The most derived declaration of a name wins.
                if (!method.IsSpecialName && !method.IsGenericMethod && method.ReturnType == typeof(void) && TakesMessageValue(method))
                    receivers.TryAdd(method.Name, method);
            }
        }
        return receivers.ToFrozenDictionary(StringComparer.Ordinal);
    }

    private static bool TakesMessageValue(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0
            || (parameters.Length == 1 && parameters[0].ParameterType is var type
                && (type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(object)));
    }

    // Converted here rather than inside the call, so the failure is logged in the message's own words, with the
    // sender's value escaped, instead of as the conversion's exception that quotes the value as it came.
    private static bool TryArguments(MethodInfo method, object? value, out object?[] arguments)
    {
        var parameters = method.GetParameters();
        try
        {
            arguments = parameters.Length == 0 ? [] : [Convert(value, parameters[0].ParameterType)];
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            arguments = [];
            return false;
        }
    }

    private static void LogUnconvertibleValue(GameObject target, string methodName, MethodInfo method, object? value)
    {
        var text = LogText.Escape(System.Convert.ToString(value, CultureInfo.InvariantCulture));
        var type = method.GetParameters()[0].ParameterType.Name;
        Debug.LogError($"SendMessage {LogText.Escape(methodName)} on {LogText.Escape(target.name)}: {text} is not in a correct format for {type}.");
    }

    private static object? Convert(object? value, Type to)
    {
        if (to == typeof(object) || value?.GetType() == to)
            return value;
        if (to == typeof(string))
            return System.Convert.ToString(value, CultureInfo.InvariantCulture);
        return System.Convert.ChangeType(value ?? Activator.CreateInstance(to), to, CultureInfo.InvariantCulture);
    }
}
