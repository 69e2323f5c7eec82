namespace Rampwreck.Game;

/// <summary>The colours and the motif of one level's poster.</summary>
public sealed record PosterLook(Color SkyTop, Color SkyHorizon, Color Ground, Color Accent, PosterMotif Motif);
