namespace Rampwreck.Game;

/// <summary>The tags the level scripts react to.</summary>
public static class GameTags
{
    /// <summary>The player's car (its body's colliders).</summary>
    public const string Player = "Player";

    /// <summary>An AI driver's car.</summary>
    public const string AI = "AI";

    public const string MainCamera = Camera.MainCameraTag;
}
