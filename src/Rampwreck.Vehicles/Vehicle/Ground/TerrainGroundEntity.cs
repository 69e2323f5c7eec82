using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// A terrain painted with several textures: the surface at a point is the ground type of the texture that dominates
/// its alpha-map cell, taken from a table cached at authoring time.
/// </summary>
public sealed class TerrainGroundEntity : IGroundEntity
{
    public GroundType DefaultType = GroundType.Default;

    public List<TerrainGroundConfig> GroundConfigs = [];

    /// <summary>Index of the dominant texture per alpha-map cell, at x × alpha-map height + z.</summary>
    public byte[] DominateTextures = [];

    /// <summary>Metres per alpha-map cell along x.</summary>
    public float StepX;

    /// <summary>Metres per alpha-map cell along z.</summary>
    public float StepZ;

    private readonly Dictionary<byte, GroundType> GroundConfigsDictionary = new();

    public Terrain? Terrain { get; private set; }

    public TerrainData? TerrainData { get; private set; }

    public Vector3 TerrainPos { get; private set; }

    protected override void Awake()
    {
        foreach (var config in GroundConfigs)
        {
            if (!GroundConfigsDictionary.TryAdd(config.TextureIndex, config.GroundType))
                Debug.LogError(string.Format("[TerrainGroundDetection.GroundConfigs] The value [{0}] is already in the dictionary", config.TextureIndex));
        }
        Terrain = GetComponent<Terrain>();
        TerrainData = Terrain?.terrainData;
        TerrainPos = Terrain is null ? transform.position : Terrain.GetPosition();
    }

    /// <summary>Authoring-time: records the dominant texture of every alpha-map cell (the first greatest weight wins).</summary>
    public void CacheDominantTextures()
    {
        var data = GetComponent<Terrain>()?.terrainData;
        if (data is null)
        {
            Debug.LogError("[TerrainGroundDetection] No terrain data to cache textures from");
            return;
        }
        int width = data.alphamapWidth, height = data.alphamapHeight;
        StepX = data.size.X / width;
        StepZ = data.size.Z / height;
        DominateTextures = new byte[width * height];
        for (var x = 0; x < width; x++)
        {
            for (var z = 0; z < height; z++)
                DominateTextures[x * height + z] = DominantLayer(data, x, z);
        }
        Debug.Log("Dominant textures cached");
    }

    /// <summary>The surface at <paramref name="position"/>; off the alpha map (or before caching) the terrain's <see cref="DefaultType"/>.</summary>
    public override GroundConfig GetGroundConfig(Vector3 position)
    {
        var type = DefaultType;
        if (TryGetCell(position, out var index))
            type = GroundConfigsDictionary.GetValueOrDefault(DominateTextures[index], DefaultType);
        return GroundDetection.GetGroundConfig(type);
    }

    private bool TryGetCell(Vector3 position, out int index)
    {
        index = 0;
        if (TerrainData is not { } data || !(StepX > 0f && StepZ > 0f))
            return false;
        int width = data.alphamapWidth, height = data.alphamapHeight;
        if (DominateTextures.Length != width * height)
            return false;
        float fx = (position.X - TerrainPos.X) / StepX;
        float fz = (position.Z - TerrainPos.Z) / StepZ;
        if (!(fx >= 0f && fz >= 0f && fx < width && fz < height))
            return false;
        index = (int)fx * height + (int)fz;
        return true;
    }

    private static byte DominantLayer(TerrainData data, int x, int z)
    {
        int best = 0;
        float bestWeight = 0f;
        for (var layer = 0; layer < data.alphamapLayers; layer++)
        {
            float weight = data.GetAlpha(x, z, layer);
            if (weight > bestWeight)
            {
                best = layer;
                bestWeight = weight;
            }
        }
        return (byte)best;
    }
}
