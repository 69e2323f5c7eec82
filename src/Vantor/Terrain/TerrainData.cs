using System.Numerics;

namespace Vantor;

/// <summary>
/// The shape and paint of a terrain: a square grid of heights over <see cref="size"/> and, per texture layer, an
/// alpha map of weights. Cell (x, z) of either grid counts from the terrain's corner along +X and +Z.
/// </summary>
public sealed class TerrainData
{
    private float[,] heights;
    private float[,,] alphas;

    /// <param name="heightmapResolution">Height samples along each side (at least 2).</param>
    /// <param name="alphamapResolution">Alpha-map cells along each side (at least 1).</param>
    /// <param name="alphamapLayers">Number of texture layers (at least 1).</param>
    public TerrainData(Vector3 size, int heightmapResolution, int alphamapResolution, int alphamapLayers)
    {
        if (!(size.X > 0f && size.Z > 0f && size.Y >= 0f) || !float.IsFinite(size.X + size.Y + size.Z))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A terrain needs a positive width and length and a height of zero or more metres.");
        if (heightmapResolution < 2)
            throw new ArgumentOutOfRangeException(nameof(heightmapResolution), heightmapResolution, "A height map needs at least 2 samples per side.");
        if (alphamapResolution < 1 || alphamapLayers < 1)
            throw new ArgumentOutOfRangeException(nameof(alphamapResolution), alphamapResolution, "An alpha map needs at least one cell and one layer.");
        this.size = size;
        heights = new float[heightmapResolution, heightmapResolution];
        alphas = new float[alphamapResolution, alphamapResolution, alphamapLayers];
    }

    /// <summary>Width (x), greatest height (y) and length (z) of the terrain, metres.</summary>
    public Vector3 size { get; }

    public int heightmapResolution => heights.GetLength(0);

    public int alphamapWidth => alphas.GetLength(0);

    public int alphamapHeight => alphas.GetLength(1);

    public int alphamapLayers => alphas.GetLength(2);

    /// <summary>Raised after heights change, so a collider can rebuild its shape.</summary>
    public event Action? HeightsChanged;

    /// <summary>Height of sample (x, z) as a fraction 0..1 of <see cref="size"/>.y.</summary>
    public float GetHeight(int x, int z) => heights[x, z];

    /// <summary>Sets every height from <paramref name="fractions"/> (fractions of <see cref="size"/>.y, clamped to 0..1).</summary>
    public void SetHeights(float[,] fractions)
    {
        if (fractions.GetLength(0) != heightmapResolution || fractions.GetLength(1) != heightmapResolution)
            throw new ArgumentException($"Heights must be {heightmapResolution} × {heightmapResolution}.", nameof(fractions));
        var copy = new float[heightmapResolution, heightmapResolution];
        for (var x = 0; x < heightmapResolution; x++)
        {
            for (var z = 0; z < heightmapResolution; z++)
                copy[x, z] = float.IsFinite(fractions[x, z]) ? Math.Clamp(fractions[x, z], 0f, 1f) : 0f;
        }
        heights = copy;
        HeightsChanged?.Invoke();
    }

    /// <summary>Height of sample (x, z) above the terrain's origin, metres.</summary>
    public float GetWorldHeight(int x, int z) => heights[x, z] * size.Y;

    /// <summary>Position of height sample (x, z) relative to the terrain's origin, metres.</summary>
    public Vector3 GetSamplePosition(int x, int z)
    {
        float cells = heightmapResolution - 1;
        return new Vector3(size.X * x / cells, GetWorldHeight(x, z), size.Z * z / cells);
    }

    /// <summary>Weight of texture <paramref name="layer"/> in alpha-map cell (x, z).</summary>
    public float GetAlpha(int x, int z, int layer) => alphas[x, z, layer];

    public void SetAlpha(int x, int z, int layer, float weight) => alphas[x, z, layer] = weight;

    /// <summary>Paints every cell of the alpha maps with weight 1 for <paramref name="layer"/> and 0 for the others.</summary>
    public void Fill(int layer)
    {
        if (layer < 0 || layer >= alphamapLayers)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"The terrain has texture layers 0..{alphamapLayers - 1}.");
        Array.Clear(alphas);
        for (var x = 0; x < alphamapWidth; x++)
        {
            for (var z = 0; z < alphamapHeight; z++)
                alphas[x, z, layer] = 1f;
        }
    }
}
