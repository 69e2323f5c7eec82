namespace Rampwreck.Game;

/// <summary>The widgets of the level map that the scene wires up: one card button per level, in level order.</summary>
internal sealed record LevelMapParts(GameObject Panel, Button Back, IReadOnlyList<LevelManager.LevelButton> Levels);
