namespace Rampwreck.Game;

/// <summary>
/// A corner of a body's side silhouette: <paramref name="Along"/> the body from its rear end (0) to its front end
/// (1), <paramref name="Height"/> above the body's underside as a share of the body's height.
/// </summary>
/// <param name="GlassToNext">The stretch from this corner to the next one forward is glazed: a windscreen or a rear window.</param>
public readonly record struct TopLinePoint(float Along, float Height, bool GlassToNext = false);
