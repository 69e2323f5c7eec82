namespace Vantor;

/// <summary>A light source. Directional lights shine along the object's forward axis; point and spot lights reach <see cref="range"/> metres.</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Metres, for point and spot lights.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full cone angle in degrees, for spot lights.</summary>
    public float spotAngle { get; set; } = 30f;

    public LightShadows shadows { get; set; } = LightShadows.None;

    /// <summary>Layers the light shines on.</summary>
    public int cullingMask { get; set; } = -1;

    internal override void HandleEnable() => RenderState.For(this).Registry.Lights.Add(this);

    internal override void HandleDisable() => RenderState.For(this).Registry.Lights.Remove(this);
}
