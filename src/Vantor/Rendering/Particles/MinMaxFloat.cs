namespace Vantor;

/// <summary>A value picked at random between two constants each time it is used (the same constant twice for a fixed value).</summary>
public readonly record struct MinMaxFloat(float constantMin, float constantMax)
{
    public MinMaxFloat(float constant)
        : this(constant, constant)
    {
    }

    /// <summary>The upper constant; the value itself when both are equal.</summary>
    public float constant => constantMax;

    public float Evaluate(RandomSource random) =>
        constantMin == constantMax ? constantMax : random.Range(constantMin, constantMax);

    public static implicit operator MinMaxFloat(float constant) => new(constant);
}
