using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>The vehicle layer's settings, loaded from the resources at first use and kept while the runtime lives.</summary>
public static class B
{
    public const string SettingsPath = "Settings";

    [ThreadStatic]
    private static Settings? _Settings;

    // Each runtime has its own resources; a cache filled by an earlier runtime on this thread is not reused.
    [ThreadStatic]
    private static Runtime? settingsRuntime;

    public static GameSettings GameSettings => Settings.GameSettings;

    public static ResourcesSettings ResourcesSettings => Settings.ResourcesSettings;

    private static Settings Settings
    {
        get
        {
            var runtime = Runtime.Current;
            if (_Settings is null || !ReferenceEquals(settingsRuntime, runtime))
            {
                settingsRuntime = runtime;
                _Settings = Resources.Load<Settings>(SettingsPath);
                if (_Settings is null)
                {
                    Debug.LogError($"Settings asset \"{SettingsPath}\" is not registered in the resources; using default settings");
                    _Settings = new Settings();
                }
            }
            return _Settings;
        }
    }
}
