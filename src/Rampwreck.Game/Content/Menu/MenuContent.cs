namespace Rampwreck.Game;

/// <summary>Registers the boot scene, the menu and the menu's settings asset (the developer page's address).</summary>
public static class MenuContent
{
    public static void Register(ResourceRegistry resources, SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(scenes);
        resources.Register(DeveloperPageSettings.ResourcePath, new DeveloperPageSettings());
        scenes.Register(SceneNames.Boot, BootScene.Build);
        scenes.Register(SceneNames.Menu, MenuScene.Build);
    }
}
