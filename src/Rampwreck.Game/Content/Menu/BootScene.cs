namespace Rampwreck.Game;

/// <summary>The first scene: one object whose <see cref="LocalizationSetting"/> picks the language and opens the menu.</summary>
public static class BootScene
{
    public static void Build() => new GameObject("Boot").AddComponent<LocalizationSetting>();
}
