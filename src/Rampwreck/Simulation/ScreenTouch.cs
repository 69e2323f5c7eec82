using System.Numerics;

namespace Rampwreck.Simulation;

/// <summary>A finger held on the screen by a driving script.</summary>
/// <param name="FingerId">Stays the same while one finger is held, across segments that follow on from each other.</param>
/// <param name="Point">Where it touches: fractions of the screen's width and height from the top-left corner, 0..1.</param>
public readonly record struct ScreenTouch(int FingerId, Vector2 Point);
