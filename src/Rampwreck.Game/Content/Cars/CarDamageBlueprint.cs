namespace Rampwreck.Game;

/// <summary>How a car takes a crash: how strong its panels and glass are and how far and how deep dents reach.</summary>
public sealed record CarDamageBlueprint
{
    /// <summary>Overall strength of damage (the damage controller's factor).</summary>
    public float DamageFactor { get; init; } = 1f;

    /// <summary>Dent radius (m) of the hardest impact.</summary>
    public float MaxDeformRadius { get; init; } = 3f;

    /// <summary>How far impacts push the body in: a 20 m/s hit on a wall folds the front in by about a fifth of a metre.</summary>
    public float DeformMultiplier { get; init; } = 1.2f;

    /// <summary>Spatial frequency of the crumple noise over the body, per metre.</summary>
    public int NoiseSize { get; init; } = 3;

    public float WindowHealth { get; init; } = 25f;

    public float LampHealth { get; init; } = 4f;

    public CarPanelTuning Bonnet { get; init; } = new(14f, 12f, 40000f);

    public CarPanelTuning BootLid { get; init; } = new(12f, 14f, 30000f);

    public CarPanelTuning Door { get; init; } = new(20f, 20f, 40000f);

    public CarPanelTuning Bumper { get; init; } = new(6f, 8f, 15000f);
}
