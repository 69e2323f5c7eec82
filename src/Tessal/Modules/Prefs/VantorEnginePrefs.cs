/*
 * Serves saved values through named containers that are built on demand and cached, so within one
 * instance a name leads to the same in-memory object. The indexer is the one place that creates
 * containers, and the typed operations reach the default container through it. Containers share
 * the store but not their values, so Save and DeleteAll called here touch the default container
 * only.
 */
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Saved data in the engine's key-value store: each container is one compact JSON text under its own name, and
/// everything the game stores goes to <see cref="defaultContainerKey"/>.
/// </summary>
public sealed class VantorEnginePrefs : IPrefs
{
    /// <summary>
    /// Doubles as the engine store key of the default container; with another value, existing saves
    /// would stay unread under the old key.
    /// </summary>
    public const string defaultContainerKey = "json-data";

    /// <summary>
    /// Two containers of one name would each hold their own copy, and the later write would replace
    /// the other's text.
    /// </summary>
    private readonly Dictionary<string, IPrefsContainer> containers = new(StringComparer.Ordinal);
    private readonly KeyValueStore store;

    /// <summary>Keeps the containers in the store of the runtime current on this thread.</summary>
    public VantorEnginePrefs()
        : this(Runtime.Current.Prefs)
    {
    }

    public VantorEnginePrefs(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
    }

    public IPrefsContainer this[string? containerKey]
    {
        get
        {
            var name = containerKey ?? string.Empty;
            if (!containers.TryGetValue(name, out var container))
            {
                // The constructor reads and parses the stored text, so the first access bears that
                // cost. If it throws, nothing is cached and the next access tries again.
                container = new VantorEnginePrefsContainer(name, store);
                containers.Add(name, container);
            }
            return container;
        }
    }

    private IPrefsContainer Default => this[defaultContainerKey];

    public bool GetBool(string key, bool defaultValue) => Default.GetBool(key, defaultValue);

    public void SetBool(string key, bool writeValue, bool important) => Default.SetBool(key, writeValue, important);

    public int GetInt(string key, int defaultValue) => Default.GetInt(key, defaultValue);

    public void SetInt(string key, int writeValue, bool important) => Default.SetInt(key, writeValue, important);

    public float GetFloat(string key, float defaultValue) => Default.GetFloat(key, defaultValue);

    public void SetFloat(string key, float writeValue, bool important) => Default.SetFloat(key, writeValue, important);

    public string GetString(string key, string defaultValue) => Default.GetString(key, defaultValue);

    public void SetString(string key, string writeValue, bool important) => Default.SetString(key, writeValue, important);

    public T GetObject<T>(string key, T defaultValue) => Default.GetObject(key, defaultValue);

    public void SetObject<T>(string key, T writeValue, bool important) => Default.SetObject(key, writeValue, important);

    public void Save() => Default.Save();

    public bool HasKey(string key) => Default.HasKey(key);

    public void DeleteKey(string key) => Default.DeleteKey(key);

    public void DeleteAll() => Default.DeleteAll();
}
