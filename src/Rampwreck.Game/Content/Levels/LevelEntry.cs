namespace Rampwreck.Game;

/// <summary>One level on the map: its scene, the text keys of its name and task, the banked score that opens it, and how its scene is built.</summary>
public sealed record LevelEntry(string SceneName, string NameKey, string TaskKey, int RequiredScore, Action Build)
{
    /// <summary>The level's name in the current language.</summary>
    public string DisplayName => GameLocalization.Get(NameKey);
}
