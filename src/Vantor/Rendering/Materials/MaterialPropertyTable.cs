namespace Vantor;

/// <summary>Named float, colour and texture values keyed by property id; shared by materials and property blocks.</summary>
internal sealed class MaterialPropertyTable
{
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, Color> colors = new();
    private readonly Dictionary<int, Texture?> textures = new();

    public bool IsEmpty => floats.Count == 0 && colors.Count == 0 && textures.Count == 0;

    public void SetFloat(int id, float value) => floats[id] = value;

    public void SetColor(int id, Color value) => colors[id] = value;

    public void SetTexture(int id, Texture? value) => textures[id] = value;

    public bool TryGetFloat(int id, out float value) => floats.TryGetValue(id, out value);

    public bool TryGetColor(int id, out Color value) => colors.TryGetValue(id, out value);

    public bool TryGetTexture(int id, out Texture? value) => textures.TryGetValue(id, out value);

    public bool Has(int id) => floats.ContainsKey(id) || colors.ContainsKey(id) || textures.ContainsKey(id);

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
        textures.Clear();
    }

    /// <summary>Replaces the contents with those of <paramref name="source"/>; reuses the storage once it is large enough.</summary>
    public void CopyFrom(MaterialPropertyTable source)
    {
        if (ReferenceEquals(source, this))
            return;
        Clear();
        foreach (var (id, value) in source.floats)
            floats[id] = value;
        foreach (var (id, value) in source.colors)
            colors[id] = value;
        foreach (var (id, value) in source.textures)
            textures[id] = value;
    }
}
