namespace Rampwreck.Game;

/// <summary>The scenes outside the levels, by the names they are loaded with.</summary>
public static class SceneNames
{
    /// <summary>The first scene: picks the language and opens the menu.</summary>
    public const string Boot = "Boot";

    public const string Menu = "Menu";
}
