using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// The still scenery of a level merged into one mesh per material and shadow choice, so that a course of hundreds of
/// pieces costs a handful of draw calls. Pieces are placed in world space as they are added; colliders are made apart
/// from them, since the physics wants each piece's own shape.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<(BatchKey Key, MergedMesh Mesh)> groups = new();

    /// <summary>Adds every sub-mesh of <paramref name="piece"/> in <paramref name="material"/>.</summary>
    /// <inheritdoc cref="Add(Mesh, Matrix4x4, IReadOnlyList{Material}, Color, bool, float)"/>
    public void Add(Mesh piece, Matrix4x4 world, Material material, Color tint, bool castsShadows = true, float worldUvTile = 0f)
    {
        ArgumentNullException.ThrowIfNull(material);
        Add(piece, world, [material], tint, castsShadows, worldUvTile);
    }

    /// <summary>
    /// Adds <paramref name="piece"/> placed by <paramref name="world"/>, its colour multiplied by <paramref name="tint"/>;
    /// sub-mesh i is drawn in <paramref name="materials"/>[i], or in the last one given.
    /// </summary>
    /// <param name="worldUvTile">Metres one repeat of the material's texture spans, laid by world position; 0 keeps the piece's own texture coordinates.</param>
    public void Add(Mesh piece, Matrix4x4 world, IReadOnlyList<Material> materials, Color tint, bool castsShadows = true, float worldUvTile = 0f)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(materials);
        if (materials.Count == 0)
            throw new ArgumentException("A piece needs at least one material.", nameof(materials));
        for (var subMesh = 0; subMesh < piece.subMeshCount; subMesh++)
        {
            var material = materials[Math.Min(subMesh, materials.Count - 1)];
            Group(new BatchKey(material, castsShadows)).Append(piece, subMesh, world, tint, worldUvTile);
        }
    }

    /// <summary>Makes one object per material and shadow choice, in the order the groups were first used, and empties the batch.</summary>
    public IReadOnlyList<GameObject> Build(string name)
    {
        var built = new List<GameObject>(groups.Count);
        foreach (var (key, mesh) in groups)
        {
            var label = $"{name}: {key.Material.name}{(key.CastsShadows ? string.Empty : " (no shadow)")}";
            var solid = MeshObjects.Create(label, mesh.ToMesh(label), key.Material, Vector3.Zero, Quaternion.Identity);
            solid.GetComponent<MeshRenderer>()!.shadowCastingMode = key.CastsShadows ? ShadowCastingMode.On : ShadowCastingMode.Off;
            built.Add(solid);
        }
        groups.Clear();
        return built;
    }

    private MergedMesh Group(BatchKey key)
    {
        foreach (var (existing, mesh) in groups)
        {
            if (existing == key)
                return mesh;
        }
        var created = new MergedMesh();
        groups.Add((key, created));
        return created;
    }
}
