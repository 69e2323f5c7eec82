namespace Vantor;

/// <summary>The quality levels of one runtime, the current one and the settings it applied.</summary>
public sealed class QualityState
{
    public static readonly IReadOnlyList<QualityLevel> DefaultLevels =
    [
        new("Low", ShadowQuality.Disable, 20f, SoftParticles: false, GroundDetail: false, AntiAliasing: false),
        new("Medium", ShadowQuality.HardOnly, 40f, SoftParticles: false, AntiAliasing: false),
        new("High", ShadowQuality.All, 80f),
    ];

    private readonly List<QualityLevel> levels = new(DefaultLevels);
    private float shadowDistanceValue;

    public QualityState() => Apply(levels.Count - 1);

    public IReadOnlyList<QualityLevel> Levels => levels;

    public int currentLevel { get; private set; }

    public ShadowQuality shadows { get; set; }

    public bool softParticles { get; set; }

    public bool groundDetail { get; set; }

    public bool antiAliasing { get; set; }

    /// <summary>Metres.</summary>
    public float shadowDistance
    {
        get => shadowDistanceValue;
        set => shadowDistanceValue = float.IsFinite(value) ? MathF.Max(0f, value) : shadowDistanceValue;
    }

    /// <summary>False (and nothing changes) for an index outside the levels.</summary>
    public bool SetLevel(int index)
    {
        if (index < 0 || index >= levels.Count)
            return false;
        Apply(index);
        return true;
    }

    /// <summary>Replaces the list of levels and makes <paramref name="current"/> the current one.</summary>
    public void SetLevels(IReadOnlyList<QualityLevel> newLevels, int current)
    {
        if (newLevels.Count == 0 || current < 0 || current >= newLevels.Count)
            throw new ArgumentException($"Need at least one quality level and a current index inside them; got {newLevels.Count} levels and index {current}.");
        levels.Clear();
        levels.AddRange(newLevels);
        Apply(current);
    }

    private void Apply(int index)
    {
        currentLevel = index;
        shadows = levels[index].Shadows;
        shadowDistance = levels[index].ShadowDistance;
        softParticles = levels[index].SoftParticles;
        groundDetail = levels[index].GroundDetail;
        antiAliasing = levels[index].AntiAliasing;
    }
}
