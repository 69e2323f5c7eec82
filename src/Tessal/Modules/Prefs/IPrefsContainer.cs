namespace Tessal.Modules;

/// <summary>
/// Typed values by text key. A set with <c>important</c> writes the whole container to the store at once when the
/// value changed; other changes reach the store with the next write.
/// </summary>
public interface IPrefsContainer
{
    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool writeValue, bool important);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int writeValue, bool important);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float writeValue, bool important);

    string GetString(string key, string defaultValue);

    void SetString(string key, string writeValue, bool important);

    /// <summary>A value stored with <see cref="SetObject{T}"/>, read back as <typeparamref name="T"/>.</summary>
    T GetObject<T>(string key, T defaultValue);

    /// <summary>Stores any value that has a JSON form, as the text of that form.</summary>
    void SetObject<T>(string key, T writeValue, bool important);

    /// <summary>Writes the whole container to the store, changed or not.</summary>
    void Save();

    bool HasKey(string key);

    /// <summary>Removes the key in memory; the store sees it with the next write.</summary>
    void DeleteKey(string key);

    /// <summary>Empties the container in memory; the store sees it with the next write.</summary>
    void DeleteAll();
}
