namespace Rampwreck.Game;

/// <summary>The controls page of the menu, its script and its way back.</summary>
internal sealed record ControlsViewParts(GameObject Panel, Button Back, ControlsPanel Controls);
