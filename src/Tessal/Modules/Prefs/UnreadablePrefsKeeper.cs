using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Copies a saved-data text that cannot be read to a key of its own, so the player's next write, which replaces the
/// container's text, cannot destroy what may still be recovered by hand.
/// </summary>
internal static class UnreadablePrefsKeeper
{
    public static void KeepAside(KeyValueStore store, string containerName, string text)
    {
        for (var copy = 1; ; copy++)
        {
            var key = copy == 1 ? $"{containerName}.unreadable" : $"{containerName}.unreadable-{copy}";
            if (!store.HasKey(key))
            {
                store.SetString(key, text);
                Debug.LogWarning($"The unreadable saved data of '{containerName}' is kept under the engine key '{key}'.");
                return;
            }
            // The same text kept by an earlier run needs no second copy.
            if (store.GetString(key, string.Empty) == text)
                return;
        }
    }
}
