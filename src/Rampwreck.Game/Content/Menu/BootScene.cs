namespace Rampwreck.Game;

/// <summary>
/// The first scene: one object whose <see cref="LocalizationSetting"/> picks the language and opens the menu, and the
/// computer's comforts that stay for the whole run.
/// </summary>
public static class BootScene
{
    public static void Build()
    {
        new GameObject("Boot").AddComponent<LocalizationSetting>();
        if (GameObject.Find(DesktopComforts.Name) is null)
            DesktopComforts.Build();
    }
}
