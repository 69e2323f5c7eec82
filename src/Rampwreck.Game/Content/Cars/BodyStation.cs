namespace Rampwreck.Game;

/// <summary>
/// The measures of a body's cross-section at one place along it, in metres: heights above the body's underside,
/// <see cref="Deep"/> the floor of an open bed (the top elsewhere), <see cref="ArchEdge"/> the lowest height the
/// lower sides keep where a wheel arch passes.
/// </summary>
internal readonly record struct BodyStation(float Z, float Along, float HalfWidth, float Bottom, float Belt, float Top, float Deep, float? ArchEdge);
