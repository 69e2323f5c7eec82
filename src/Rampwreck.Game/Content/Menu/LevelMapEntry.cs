namespace Rampwreck.Game;

/// <summary>One level on the map: its scene, the banked score that opens it and its poster.</summary>
public sealed record LevelMapEntry(string Scene, int RequiredScore, PosterLook Poster);
