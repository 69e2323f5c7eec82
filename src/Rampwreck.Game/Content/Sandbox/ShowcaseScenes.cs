namespace Rampwreck.Game;

/// <summary>The scenes that show what the engine draws and simulates, until the game's own scenes take over.</summary>
public static class ShowcaseScenes
{
    public const string Sandbox = "Sandbox";

    /// <summary>What the play command opens.</summary>
    public const string DefaultScene = Sandbox;

    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Sandbox, () => SandboxScene.Build(SandboxLayout.Default));
    }
}
