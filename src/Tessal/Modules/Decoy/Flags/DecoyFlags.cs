namespace Tessal.Modules;

/// <summary>Remote configuration of a platform without it: no key is known, every read gives its default.</summary>
public sealed class DecoyFlags : IFlags
{
    public bool GetBool(string key, bool defaultValue) => defaultValue;

    public int GetInt(string key, int defaultValue) => defaultValue;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public string GetString(string key, string defaultValue) => defaultValue;

    public bool HasKey(string key) => false;
}
