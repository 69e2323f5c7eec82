namespace Vantor;

/// <summary>A colour picked at random between two colours each time it is used.</summary>
public readonly record struct MinMaxColor(Color colorMin, Color colorMax)
{
    public MinMaxColor(Color color)
        : this(color, color)
    {
    }

    /// <summary>The upper colour; the colour itself when both are equal.</summary>
    public Color color => colorMax;

    public Color Evaluate(RandomSource random) =>
        colorMin == colorMax ? colorMax : Color.LerpUnclamped(colorMin, colorMax, random.Value());

    public static implicit operator MinMaxColor(Color color) => new(color);
}
