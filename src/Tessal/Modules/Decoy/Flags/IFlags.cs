namespace Tessal.Modules;

/// <summary>Remote configuration values by key, each read with the value to use when the platform has none.</summary>
public interface IFlags
{
    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    bool HasKey(string key);
}
