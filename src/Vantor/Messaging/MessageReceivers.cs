using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vantor;

/// <summary>
/// Calls a script method by name, as a hosting page or a designer's scene data does. Only methods the game's
/// own script types publicly declare are reachable (never the engine's base methods such as destroying objects), with no
/// parameter or one text or number parameter.
/// </summary>
internal static class MessageReceivers
{
    private static readonly ConcurrentDictionary<(Type type, string name), MethodInfo?> Cache = new();

    /// <summary>Delivers the message to every script of <paramref name="target"/> that has the method; false when none has.</summary>
    public static bool Deliver(GameObject target, string methodName, object? value)
    {
        var delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Script script || component.IsDestroyed)
                continue;
            var method = Cache.GetOrAdd((script.GetType(), methodName), static key => Find(key.type, key.name));
            if (method is null)
                continue;
            delivered = true;
            ScriptRunner.Guard(script, s => method.Invoke(s, Arguments(method, value)));
        }
        return delivered;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        for (var declaring = type; declaring is not null && declaring != typeof(Script); declaring = declaring.BaseType)
        {
            foreach (var method in declaring.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && !method.IsGenericMethod && method.ReturnType == typeof(void) && TakesMessageValue(method))
                    return method;
            }
        }
        return null;
    }

    private static bool TakesMessageValue(MethodInfo method)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0
            || (parameters.Length == 1 && parameters[0].ParameterType is var type
                && (type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(object)));
    }

    private static object?[] Arguments(MethodInfo method, object? value)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0 ? [] : [Convert(value, parameters[0].ParameterType)];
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
