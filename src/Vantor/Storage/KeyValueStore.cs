namespace Vantor;

/// <summary>
/// The engine's persistent key-value store: strings, ints and floats by key. A getter returns its default when the
/// key is absent or holds another type.
/// </summary>
/// <remarks>
/// Every change is written through to the storage at once. The game stores its saved data here right after the
/// moments that matter (a banked score, a purchase), and those must survive the process being killed straight
/// afterwards; a deferred write would lose them. The store is small and setting an unchanged value writes nothing,
/// so writing through costs one small file per real change. A failed write is logged as an error, keeps every value
/// in memory, and is retried by the next change or <see cref="Save"/>. Like the rest of a runtime, the store belongs to
/// the thread that runs it.
/// </remarks>
public sealed class KeyValueStore
{
    private readonly IKeyValueStorage storage;
    private readonly EngineLog log;
    private readonly Dictionary<string, object> values;

    public KeyValueStore(IKeyValueStorage storage, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(log);
        this.storage = storage;
        this.log = log;
        values = new Dictionary<string, object>(storage.Load(log), StringComparer.Ordinal);
    }

    /// <summary>Whether some change has not reached the storage yet (its last write failed).</summary>
    public bool IsDirty { get; private set; }

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            WriteThrough();
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        WriteThrough();
    }

    /// <summary>Writes what has not been written yet; nothing to do when every change already reached the storage.</summary>
    public void Save()
    {
        if (IsDirty)
            WriteThrough();
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var existing) && IsSame(existing, value))
            return;
        values[key] = value;
        WriteThrough();
    }

    // Floats compare by bits so that -0 replaces 0 and NaN equals NaN: the file holds exactly what was set.
    private static bool IsSame(object existing, object value) => (existing, value) switch
    {
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        _ => existing.GetType() == value.GetType() && existing.Equals(value),
    };

    private void WriteThrough()
    {
        IsDirty = true;
        try
        {
            storage.Save(values);
            IsDirty = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Saving preferences failed, they are kept in memory and saved again with the next change: {error.Message}");
        }
    }
}
