using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A pyramid of loose crates across X: <paramref name="BottomRow"/> crates at the bottom, one fewer each row up.</summary>
/// <param name="Size">Edge length of a crate, m.</param>
/// <param name="Gap">Space left between neighbours, m, so they settle without starting in contact.</param>
/// <param name="Mass">kg.</param>
public sealed record CrateStackLayout(Vector3 BaseCenter, int BottomRow, float Size, float Gap, float Mass, Color[] Paints);
