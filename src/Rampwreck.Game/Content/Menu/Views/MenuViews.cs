namespace Rampwreck.Game;

/// <summary>The menu's views, built and waiting to be wired to the menu's scripts.</summary>
internal sealed record MenuViews(
    HomeViewParts Home,
    LevelMapParts Map,
    CarChoiceParts Choice,
    LoadingParts Loading,
    DisplayViewParts Display,
    ControlsViewParts Controls);
