using System.Numerics;

namespace Vantor;

/// <summary>
/// How a surface looks: a kind of shading, a colour, a texture and named properties. The classic names are
/// understood: "_Color", "_MainTex", "_EmissionColor" (used when the kind is emissive or the "_EMISSION" keyword is on),
/// "_EmissionTint", "_Glossiness", and for ground "_DetailAlbedoMap" with "_DetailScale" (see <see cref="DetailTexId"/>).
/// </summary>
public sealed class Material : Object
{
    public const string EmissionKeyword = "_EMISSION";

    /// <summary>Render queue of opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Render queue from which materials count as transparent and are drawn after opaque ones.</summary>
    public const int TransparentQueue = 3000;

    public static readonly int ColorId = Shader.PropertyToID("_Color");
    public static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    public static readonly int EmissionColorId = Shader.PropertyToID("_EmissionColor");
    public static readonly int GlossinessId = Shader.PropertyToID("_Glossiness");

    /// <summary>
    /// The colour the emission shines through, like a lamp's lens: a renderer can then dim or brighten a lamp by
    /// overriding <c>_EmissionColor</c> with a grey level and the lamp keeps its own colour.
    /// </summary>
    public static readonly int EmissionTintId = Shader.PropertyToID("_EmissionTint");

    /// <summary>
    /// A grey detail texture laid over the surface in world space (across X and Z), which brightens and darkens its
    /// colour around its middle grey: red carries fine grain repeated <see cref="DetailScaleId"/> times per metre,
    /// green broad patches a few tens of metres across, so ground looks rough close up and uneven far off.
    /// </summary>
    public static readonly int DetailTexId = Shader.PropertyToID("_DetailAlbedoMap");

    /// <summary>Repeats of the detail texture's grain per metre.</summary>
    public static readonly int DetailScaleId = Shader.PropertyToID("_DetailScale");

    private readonly MaterialPropertyTable values = new();
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    private int renderQueueValue = -1;

    public Material(string name = "Material", MaterialKind kind = MaterialKind.Lit)
    {
        this.name = name;
        this.kind = kind;
        values.SetColor(ColorId, Color.white);
        values.SetTexture(MainTexId, null);
        values.SetColor(EmissionColorId, Color.black);
        values.SetColor(EmissionTintId, Color.white);
        values.SetFloat(GlossinessId, 0.5f);
    }

    /// <summary>A copy with its own properties, so changing it leaves <paramref name="source"/> alone.</summary>
    /// <summary>A lit material of <paramref name="color"/>, its texture repeated <paramref name="tiling"/> times, shiny by <paramref name="glossiness"/> (0 matte to 1).</summary>
    public static Material Lit(string name, Color color, Texture2D? texture = null, Vector2? tiling = null, float glossiness = 0.2f)
    {
        var material = new Material(name) { color = color, mainTexture = texture, mainTextureScale = tiling ?? Vector2.One };
        material.SetFloat(GlossinessId, glossiness);
        return material;
    }

    public Material(Material source)
    {
        name = source.name;
        kind = source.kind;
        values.CopyFrom(source.values);
        keywords.UnionWith(source.keywords);
        renderQueueValue = source.renderQueueValue;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        doubleSided = source.doubleSided;
    }

    public MaterialKind kind { get; set; }

    /// <summary>
    /// Drawn from both sides, for thin sheets (a body panel, a pane of glass) that can be seen from behind; the back
    /// is lit as a surface facing the other way. Off, the back of a triangle is not drawn.
    /// </summary>
    public bool doubleSided { get; set; }

    public Color color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    /// <summary>Texture repeats across the surface's UV range (tiling).</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Vector2 mainTextureOffset { get; set; }

    /// <summary>The order of drawing; from <see cref="GeometryQueue"/> or <see cref="TransparentQueue"/> by kind unless set.</summary>
    public int renderQueue
    {
        get => renderQueueValue >= 0 ? renderQueueValue : kind == MaterialKind.Glass ? TransparentQueue : GeometryQueue;
        set => renderQueueValue = value;
    }

    /// <summary>Drawn blended by alpha after opaque geometry.</summary>
    public bool isTransparent => renderQueue >= (GeometryQueue + TransparentQueue) / 2;

    /// <summary>Whether the backend adds <c>_EmissionColor</c> to the surface.</summary>
    public bool emissionEnabled => kind == MaterialKind.Emissive || keywords.Contains(EmissionKeyword);

    public string[] shaderKeywords => keywords.ToArray();

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public bool HasProperty(int id) => values.Has(id);

    public bool HasProperty(string name) => values.Has(Shader.PropertyToID(name));

    public void SetFloat(int id, float value) => values.SetFloat(id, value);

    public void SetFloat(string name, float value) => values.SetFloat(Shader.PropertyToID(name), value);

    /// <summary>The value, or 0 for a property the material does not have.</summary>
    public float GetFloat(int id) => values.TryGetFloat(id, out var value) ? value : 0f;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public void SetColor(int id, Color value) => values.SetColor(id, value);

    public void SetColor(string name, Color value) => values.SetColor(Shader.PropertyToID(name), value);

    /// <summary>The value, or clear black for a property the material does not have.</summary>
    public Color GetColor(int id) => values.TryGetColor(id, out var value) ? value : Color.clear;

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public void SetTexture(int id, Texture? value) => values.SetTexture(id, value);

    public void SetTexture(string name, Texture? value) => values.SetTexture(Shader.PropertyToID(name), value);

    public Texture? GetTexture(int id) => values.TryGetTexture(id, out var value) ? value : null;

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToID(name));

    /// <summary>The colour a renderer shows: its property block's override when it has one, else the material's.</summary>
    public Color ResolveColor(int id, MaterialPropertyBlock? overrides) =>
        overrides is not null && overrides.Values.TryGetColor(id, out var value) ? value : GetColor(id);

    /// <summary>The light the surface gives off for a renderer: <c>_EmissionColor</c> through <c>_EmissionTint</c>, black when emission is off.</summary>
    public Color ResolveEmission(MaterialPropertyBlock? overrides)
    {
        if (!emissionEnabled)
            return Color.black;
        return ResolveColor(EmissionColorId, overrides) * ResolveColor(EmissionTintId, overrides);
    }

    /// <summary>The float a renderer uses: its property block's override when it has one, else the material's.</summary>
    public float ResolveFloat(int id, MaterialPropertyBlock? overrides) =>
        overrides is not null && overrides.Values.TryGetFloat(id, out var value) ? value : GetFloat(id);

    /// <summary>The texture a renderer uses: its property block's override when it has one, else the material's.</summary>
    public Texture? ResolveTexture(int id, MaterialPropertyBlock? overrides) =>
        overrides is not null && overrides.Values.TryGetTexture(id, out var value) ? value : GetTexture(id);
}
