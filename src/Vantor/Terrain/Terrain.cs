namespace Vantor;

/// <summary>A terrain placed in the scene; its origin is the corner of the height field with the smallest x and z.</summary>
public sealed class Terrain : Behaviour
{
    public TerrainData? terrainData { get; set; }

    /// <summary>World position of the terrain's origin.</summary>
    public System.Numerics.Vector3 GetPosition() => transform.position;
}
