namespace Vantor;

/// <summary>
/// Per-renderer overrides of material properties (an emission colour that fades one lamp without touching the
/// material its neighbours share). A renderer copies the block when it is set.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal MaterialPropertyTable Values { get; } = new();

    public bool isEmpty => Values.IsEmpty;

    public void SetFloat(string name, float value) => Values.SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => Values.SetFloat(id, value);

    public void SetColor(string name, Color value) => Values.SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => Values.SetColor(id, value);

    public void SetTexture(string name, Texture? value) => Values.SetTexture(Shader.PropertyToID(name), value);

    public void SetTexture(int id, Texture? value) => Values.SetTexture(id, value);

    /// <summary>The override, or 0 when the block has none.</summary>
    public float GetFloat(int id) => Values.TryGetFloat(id, out var value) ? value : 0f;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>The override, or clear black when the block has none.</summary>
    public Color GetColor(int id) => Values.TryGetColor(id, out var value) ? value : Color.clear;

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public bool HasProperty(int id) => Values.Has(id);

    public bool HasProperty(string name) => Values.Has(Shader.PropertyToID(name));

    public void Clear() => Values.Clear();
}
