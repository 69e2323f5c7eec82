namespace Vantor;

/// <summary>The quality levels of one runtime, the current one and the settings it applied.</summary>
public sealed class QualityState
{
    /// <summary>
    /// The levels in the order their indices are stored in players' settings: a new level goes last. The costly
    /// looks (the 3×3 shadow filter, ground detail, the edge filter) are left to the top one, whose frames take about
    /// twice as long to draw.
    /// </summary>
    public static readonly IReadOnlyList<QualityLevel> DefaultLevels =
    [
        new("Low", ShadowQuality.Disable, 20f, SoftParticles: false, SoftShadows: false, GroundDetail: false, AntiAliasing: false),
        new("Medium", ShadowQuality.HardOnly, 40f, SoftParticles: false, SoftShadows: false, GroundDetail: false, AntiAliasing: false),
        new("High", ShadowQuality.All, 80f, SoftShadows: false, GroundDetail: false, AntiAliasing: false),
        new("Ultra", ShadowQuality.All, 80f),
    ];

    /// <summary>The level current at start: the desktop's, which keeps to its frame-rate goal.</summary>
    public const int DefaultLevel = 2;

    private readonly List<QualityLevel> levels = new(DefaultLevels);
    private float shadowDistanceValue;

    public QualityState() => Apply(DefaultLevel);

    public IReadOnlyList<QualityLevel> Levels => levels;

    public int currentLevel { get; private set; }

    public ShadowQuality shadows { get; set; }

    public bool softParticles { get; set; }

    public bool softShadows { get; set; }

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
        softShadows = levels[index].SoftShadows;
        groundDetail = levels[index].GroundDetail;
        antiAliasing = levels[index].AntiAliasing;
    }
}
