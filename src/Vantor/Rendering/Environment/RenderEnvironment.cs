namespace Vantor;

/// <summary>The scene-wide look of one runtime: fog, ambient light, sky colours and the sun.</summary>
public sealed class RenderEnvironment
{
    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public FogMode fogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>Per metre, for the exponential modes.</summary>
    public float fogDensity { get; set; } = 0.01f;

    /// <summary>Metres from the camera where linear fog begins.</summary>
    public float fogStartDistance { get; set; }

    /// <summary>Metres from the camera where linear fog is complete.</summary>
    public float fogEndDistance { get; set; } = 300f;

    public Color ambientLight { get; set; } = new(0.21f, 0.23f, 0.26f);

    public Color skyTopColor { get; set; } = new(0.25f, 0.45f, 0.8f);

    public Color skyHorizonColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    public Color skyGroundColor { get; set; } = new(0.35f, 0.33f, 0.3f);

    /// <summary>The directional light that stands for the sun; the first enabled directional light when unset.</summary>
    public Light? sun { get; set; }
}
