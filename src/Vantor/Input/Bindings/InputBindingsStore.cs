namespace Vantor;

/// <summary>
/// Keeps bindings in the engine's key-value store, two strings per action ("Binding.Throttle.Key" = "W",
/// "Binding.Throttle.Pad" = "RightTrigger"). What cannot be read is reported and keeps its default; the store keeps
/// the saved text until the player binds that action again.
/// </summary>
public static class InputBindingsStore
{
    public const string KeyPrefix = "Binding.";

    public static string KeyOf(string actionId) => KeyPrefix + actionId + ".Key";

    public static string PadOf(string actionId) => KeyPrefix + actionId + ".Pad";

    public static void Load(KeyValueStore store, EngineLog log, InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(bindings);
        var saved = new Dictionary<string, ActionBinding>(StringComparer.Ordinal);
        foreach (var action in bindings.Actions)
        {
            var key = Read(store, log, KeyOf(action.Id), action.Default.Key);
            var pad = Read(store, log, PadOf(action.Id), action.Default.Pad);
            if (store.HasKey(KeyOf(action.Id)) || store.HasKey(PadOf(action.Id)))
                saved[action.Id] = new ActionBinding(key, pad);
        }
        bindings.Restore(saved, (id, binding) =>
            log.LogWarning($"The saved binding of {id} ({binding.Key}, {binding.Pad}) cannot be used with the others; it keeps its default."));
    }

    public static void Save(KeyValueStore store, InputBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(bindings);
        foreach (var action in bindings.Actions)
        {
            var binding = bindings[action.Id];
            store.SetString(KeyOf(action.Id), binding.Key.ToString());
            store.SetString(PadOf(action.Id), binding.Pad.ToString());
        }
    }

    private static T Read<T>(KeyValueStore store, EngineLog log, string key, T fallback) where T : struct, Enum
    {
        if (!store.HasKey(key))
            return fallback;
        var text = store.GetString(key);
        // Names only: a number would parse as any value of the enumeration.
        if (Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsAsciiDigit(text.TrimStart('-').FirstOrDefault()))
            return value;
        log.LogWarning($"The saved {key} '{LogText.Escape(text)}' names no {typeof(T).Name}; it keeps its default {fallback}.");
        return fallback;
    }
}
