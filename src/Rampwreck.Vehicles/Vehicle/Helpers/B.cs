using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The vehicle layer's settings, loaded from the resources at first use and kept while the runtime lives.</summary>
public static class B
{
    public const string SettingsPath = "Settings";

    // Each runtime has its own resources, so each keeps its own copy of the settings loaded from them.
    private static readonly RuntimeSlot<Settings> settings = new();

    public static GameSettings GameSettings => Settings.GameSettings;

    public static ResourcesSettings ResourcesSettings => Settings.ResourcesSettings;

    private static Settings Settings => settings.Value ??= Load();

    private static Settings Load()
    {
        var loaded = Resources.Load<Settings>(SettingsPath);
        if (loaded is null)
        {
            Debug.LogError($"Settings asset \"{SettingsPath}\" is not registered in the resources; using default settings");
            loaded = new Settings();
        }
        return loaded;
    }
}
