namespace Rampwreck.Game;

/// <summary>The widgets of the menu's first view that the scene wires up.</summary>
internal sealed record HomeViewParts(
    GameObject Panel,
    Button Play,
    Button DeveloperPage,
    Toggle Sound,
    Toggle Shadows,
    Text QualityLabel,
    Button English,
    Button Russian,
    Button Display,
    Button Controls);
