/*
 * Uses reflection to turn a script type into a set of callback flags, cached per type. Flag names
 * must equal the method names in Script, because they are matched as text.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor;

/// <summary>Finds, once per script type, which callbacks it overrides.</summary>
internal static class ScriptCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ScriptCallbacks> Cache = new();

    /// <summary>
    /// Only single-bit flags stand for a method; Collision (three bits) and Trigger (two) are left
    /// out.
    /// </summary>
    private static readonly ScriptCallbacks[] Flags = Enum.GetValues<ScriptCallbacks>()
        .Where(flag => flag != ScriptCallbacks.None && int.PopCount((int)flag) == 1)
        .ToArray();

    public static ScriptCallbacks For(Type type) => Cache.GetOrAdd(type, Detect);

    private static ScriptCallbacks Detect(Type type)
    {
        var found = ScriptCallbacks.None;
        var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var flag in Flags)
        {
            var callbackName = flag.ToString();
            // The base definition must lie in Script, which rules out overloads and hiding methods
            // of the same name. A type overriding Start and Update yields 4 | 16 = 20.
            if (methods.Any(m => m.Name == callbackName && m.DeclaringType != typeof(Script) && m.GetBaseDefinition().DeclaringType == typeof(Script)))
                found |= flag;
        }
        return found;
    }
}
