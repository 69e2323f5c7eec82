namespace Rampwreck.Game;

/// <summary>The display page of the menu and its way back.</summary>
internal sealed record DisplayViewParts(GameObject Panel, Button Back);
