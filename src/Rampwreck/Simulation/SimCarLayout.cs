using System.Numerics;

namespace Rampwreck.Simulation;

/// <summary>
/// Where the cars of a run start, relative to the scene's start and facing its forward: side by side in rows of up to
/// <see cref="CarsPerRow"/>, centred on the start, further rows behind the first. A thousand cars take five rows, less
/// than a kilometre wide and 40 m deep, so they all stand on the 4 km driving ground.
/// </summary>
public static class SimCarLayout
{
    public const int CarsPerRow = 200;

    /// <summary>Metres between cars side by side.</summary>
    public const float CarSpacing = 5f;

    /// <summary>Metres between rows, about two car lengths.</summary>
    public const float RowSpacing = 10f;

    /// <summary>The start of car <paramref name="index"/> of <paramref name="count"/>: x to the right, z forward, m.</summary>
    public static Vector3 Offset(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        var row = index / CarsPerRow;
        var inRow = Math.Min(CarsPerRow, count - row * CarsPerRow);
        var sideways = (index % CarsPerRow - (inRow - 1) * 0.5f) * CarSpacing;
        return new Vector3(sideways, 0f, -row * RowSpacing);
    }
}
