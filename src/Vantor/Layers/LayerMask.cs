namespace Vantor;

/// <summary>A set of layers as 32 bits; bit n stands for layer n.</summary>
public readonly record struct LayerMask(int value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers of the current runtime; unknown names are left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var layers = Runtime.Current.Layers;
        var mask = 0;
        foreach (var layerName in layerNames)
        {
            var layer = layers.NameToLayer(layerName);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static int NameToLayer(string layerName) => Runtime.Current.Layers.NameToLayer(layerName);

    public static string LayerToName(int layer) => Runtime.Current.Layers.LayerToName(layer);
}
