namespace Vantor.Physics;

/// <summary>Keeps collider dimensions usable: a zero, negative or non-finite size becomes a small positive one with a warning.</summary>
internal static class ShapeSize
{
    /// <summary>Metres; the smallest extent a shape is built with.</summary>
    public const float Minimum = 1e-3f;

    public static float AtLeastMinimum(float value, string dimension, Collider owner)
    {
        if (float.IsFinite(value) && value >= Minimum)
            return value;
        Debug.LogWarning($"{owner.GetType().Name} on {owner.name}: {dimension} {value} is degenerate; using {Minimum} m.");
        return Minimum;
    }
}
