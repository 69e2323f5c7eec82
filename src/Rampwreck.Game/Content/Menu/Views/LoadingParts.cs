namespace Rampwreck.Game;

/// <summary>The widgets of the loading screen that the scene wires up: one poster per level, in level order.</summary>
internal sealed record LoadingParts(GameObject Panel, Slider Bar, Button Continue, List<GameObject> Posters);
