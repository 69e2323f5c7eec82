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

    /// <summary>
    /// Adds <paramref name="piece"/> placed by <paramref name="world"/> in <paramref name="material"/>, its colour
    /// multiplied by <paramref name="tint"/>: every sub-mesh, or only <paramref name="subMesh"/> when given.
    /// </summary>
    /// <param name="worldUvTile">Metres one repeat of the material's texture spans, laid by world position; 0 keeps the piece's own texture coordinates.</param>
    public void Add(Mesh piece, Matrix4x4 world, Material material, Color tint, bool castsShadows = true, float worldUvTile = 0f, int? subMesh = null)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(material);
        var group = Group(new BatchKey(material, castsShadows));
        if (subMesh is { } only)
        {
            group.Append(piece, only, world, tint, worldUvTile);
            return;
        }
        for (var index = 0; index < piece.subMeshCount; index++)
            group.Append(piece, index, world, tint, worldUvTile);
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
