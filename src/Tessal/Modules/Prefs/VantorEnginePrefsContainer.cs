using System.Text;
using System.Text.Json;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// One named container of saved values, kept as one JSON text under its name in the engine's key-value store. It is
/// loaded once; from then on memory is the truth and the store holds the state of the last write. Texts are kept as
/// the Base64 of their UTF-8 bytes.
/// </summary>
public sealed class VantorEnginePrefsContainer : IPrefsContainer
{
    private const float FloatTolerance = 0.000001f;

    private readonly string containerName;
    private readonly OrderedDictionary<string, object> dictionary;
    private readonly KeyValueStore store;

    /// <param name="containerName">Also the engine store key the container is kept under.</param>
    public VantorEnginePrefsContainer(string containerName, KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(containerName);
        ArgumentNullException.ThrowIfNull(store);
        this.containerName = containerName;
        this.store = store;
        dictionary = Load();
    }

    public bool GetBool(string key, bool defaultValue) => TryGet(key, out var value) ? PrefsValueConversion.ToBool(value) : defaultValue;

    public void SetBool(string key, bool writeValue, bool important) => Set(key, writeValue, important);

    public int GetInt(string key, int defaultValue) => TryGet(key, out var value) ? PrefsValueConversion.ToInt(value) : defaultValue;

    public void SetInt(string key, int writeValue, bool important) => Set(key, writeValue, important);

    public float GetFloat(string key, float defaultValue) => TryGet(key, out var value) ? PrefsValueConversion.ToFloat(value) : defaultValue;

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="writeValue"/> is NaN or infinite, which JSON cannot hold.</exception>
    public void SetFloat(string key, float writeValue, bool important)
    {
        if (!float.IsFinite(writeValue))
            throw new ArgumentOutOfRangeException(nameof(writeValue), writeValue, $"The saved value '{key}' must be a finite number.");
        Set(key, writeValue, important);
    }

    /// <exception cref="FormatException">The stored value is not a text, or not valid Base64.</exception>
    public string GetString(string key, string defaultValue) => TryGet(key, out var value) ? DecodeText(key, value) : defaultValue;

    public void SetString(string key, string writeValue, bool important)
    {
        ArgumentNullException.ThrowIfNull(writeValue);
        if (writeValue.Length == 0)
            Debug.LogError("EncodeBase64: Input string is null or empty.");
        Set(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(writeValue)), important);
    }

    /// <exception cref="JsonException">The stored text is not the JSON form of a <typeparamref name="T"/>.</exception>
    public T GetObject<T>(string key, T defaultValue) =>
        TryGet(key, out var value) ? JsonSerializer.Deserialize<T>(DecodeText(key, value))! : defaultValue;

    public void SetObject<T>(string key, T writeValue, bool important) => SetString(key, JsonSerializer.Serialize(writeValue), important);

    public void Save() => Write();

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return dictionary.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        dictionary.Remove(key);
    }

    public void DeleteAll() => dictionary.Clear();

    private bool TryGet(string key, out object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return dictionary.TryGetValue(key, out value!);
    }

    private void Set(string key, object writeValue, bool important)
    {
        ValidateKey(key);
        if (IsUnchanged(key, writeValue))
            return;
        dictionary[key] = writeValue;
        if (important)
            Write();
    }

    // A float within the tolerance of what is stored is no change, so a record set to what it already holds costs no
    // write. Otherwise the kind counts too: an integer read from the store (64-bit) differs from one newly set (32-bit).
    private bool IsUnchanged(string key, object writeValue)
    {
        if (!dictionary.TryGetValue(key, out var stored))
            return false;
        if (writeValue is float number && TryReadFloat(stored, out var storedNumber) && MathF.Abs(storedNumber - number) <= FloatTolerance)
            return true;
        return stored.GetType() == writeValue.GetType() && stored.Equals(writeValue);
    }

    private static bool TryReadFloat(object stored, out float number)
    {
        try
        {
            number = PrefsValueConversion.ToFloat(stored);
            return true;
        }
        catch (FormatException)
        {
            // A text that is no number cannot be within the tolerance of one; setting a float over it is a change.
            number = 0f;
            return false;
        }
    }

    private static string DecodeText(string key, object value)
    {
        if (value is not string text)
            throw new FormatException($"The saved value '{key}' is a {value.GetType().Name}, not a text.");
        return Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }

    // A key the JSON writer cannot encode would make every later write of the container fail.
    private static void ValidateKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var rest = key.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var consumed) != System.Buffers.OperationStatus.Done)
                throw new ArgumentException($"The saved-data key '{key}' holds a broken UTF-16 surrogate.", nameof(key));
            rest = rest[consumed..];
        }
    }

    private void Write()
    {
        store.SetString(containerName, PrefsJson.Write(dictionary));
        // An earlier write of the store may have failed; an unchanged text alone would not retry it.
        store.Save();
    }

    private OrderedDictionary<string, object> Load()
    {
        var text = store.GetString(containerName, string.Empty);
        if (text.Length == 0)
            return new OrderedDictionary<string, object>(StringComparer.Ordinal);
        try
        {
            return PrefsJson.Read(text);
        }
        catch (JsonException error)
        {
            Debug.Log("IsValidJSON catched an exception: " + error.Message + " fallback for default.");
            UnreadablePrefsKeeper.KeepAside(store, containerName, text);
            return new OrderedDictionary<string, object>(StringComparer.Ordinal);
        }
    }
}
