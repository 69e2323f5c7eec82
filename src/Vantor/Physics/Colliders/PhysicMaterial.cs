namespace Vantor.Physics;

/// <summary>
/// Surface properties of a collider. The solver uses one friction coefficient per contact: the static one while
/// the surfaces barely slide, the dynamic one otherwise, combined per <see cref="frictionCombine"/>.
/// Bounciness always combines as the maximum of the two surfaces.
/// </summary>
public sealed class PhysicMaterial
{
    public static readonly PhysicMaterial Default = new("Default");

    private float dynamicFrictionValue = 0.6f;
    private float staticFrictionValue = 0.6f;
    private float bouncinessValue;

    public PhysicMaterial(string name = "PhysicMaterial") => this.name = name;

    public string name { get; set; }

    public float dynamicFriction
    {
        get => dynamicFrictionValue;
        set => dynamicFrictionValue = Checked(value, nameof(dynamicFriction), float.MaxValue, dynamicFrictionValue);
    }

    public float staticFriction
    {
        get => staticFrictionValue;
        set => staticFrictionValue = Checked(value, nameof(staticFriction), float.MaxValue, staticFrictionValue);
    }

    /// <summary>0 (no bounce) to 1 (elastic).</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set => bouncinessValue = Checked(value, nameof(bounciness), 1f, bouncinessValue);
    }

    public PhysicMaterialCombine frictionCombine { get; set; } = PhysicMaterialCombine.Average;

    internal static float CombineFriction(PhysicMaterial a, PhysicMaterial b, bool sliding)
    {
        var first = sliding ? a.dynamicFriction : a.staticFriction;
        var second = sliding ? b.dynamicFriction : b.staticFriction;
        var mode = (PhysicMaterialCombine)Math.Max((int)a.frictionCombine, (int)b.frictionCombine);
        return mode switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(first, second),
            PhysicMaterialCombine.Multiply => first * second,
            PhysicMaterialCombine.Maximum => MathF.Max(first, second),
            _ => (first + second) * 0.5f,
        };
    }

    private float Checked(float value, string property, float max, float current)
    {
        if (float.IsFinite(value) && value >= 0f && value <= max)
            return value;
        Debug.LogError($"PhysicMaterial {name}: {property} {value} is outside 0..{max}; keeping {current}.");
        return current;
    }
}
