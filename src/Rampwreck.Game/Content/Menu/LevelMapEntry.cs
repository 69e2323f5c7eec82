namespace Rampwreck.Game;

/// <summary>One level on the map: the level as the catalogue has it, and its poster.</summary>
public sealed record LevelMapEntry(LevelEntry Level, PosterLook Poster);
