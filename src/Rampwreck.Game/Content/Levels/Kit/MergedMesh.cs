using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// Pieces of geometry placed in world space and tinted through vertex colours, gathered into one mesh. A piece can
/// take texture coordinates from its world position instead of its own, so that a texture runs on seamlessly from
/// one piece to the next at one size everywhere.
/// </summary>
internal sealed class MergedMesh
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();

    /// <summary>Adds the triangles of sub-mesh <paramref name="subMesh"/> of <paramref name="piece"/> with the vertices they use.</summary>
    /// <param name="worldUvTile">Metres one texture repeat spans; 0 keeps the piece's own texture coordinates.</param>
    public void Append(Mesh piece, int subMesh, Matrix4x4 world, Color tint, float worldUvTile)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var sourceVertices = piece.vertices;
        var sourceNormals = piece.normals;
        var sourceUvs = piece.uv;
        var added = new Dictionary<int, int>();
        // A mirroring placement turns the faces inside out; the corners go the other way round to keep them facing out.
        var mirrored = world.GetDeterminant() < 0f;
        var indices = piece.GetTriangles(subMesh);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            triangles.Add(Vertex(indices[i]));
            triangles.Add(Vertex(indices[mirrored ? i + 2 : i + 1]));
            triangles.Add(Vertex(indices[mirrored ? i + 1 : i + 2]));
        }

        int Vertex(int source)
        {
            if (added.TryGetValue(source, out var index))
                return index;
            var position = Vector3.Transform(sourceVertices[source], world);
            var normal = Vec.Normalized(Vector3.TransformNormal(source < sourceNormals.Length ? sourceNormals[source] : Vector3.UnitY, normalMatrix));
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(worldUvTile > 0f ? WorldUv(position, normal, worldUvTile) : source < sourceUvs.Length ? sourceUvs[source] : Vector2.Zero);
            colors.Add(tint);
            added.Add(source, positions.Count - 1);
            return positions.Count - 1;
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors = colors.ToArray(),
        };
        mesh.SetTriangles(triangles.ToArray(), 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The position projected onto the plane the normal faces most: top faces by X and Z, walls by their run and Y.</summary>
    private static Vector2 WorldUv(Vector3 position, Vector3 normal, float tile)
    {
        var axis = Vector3.Abs(normal);
        if (axis.Y >= axis.X && axis.Y >= axis.Z)
            return new Vector2(position.X, position.Z) / tile;
        return axis.X >= axis.Z ? new Vector2(position.Z, position.Y) / tile : new Vector2(position.X, position.Y) / tile;
    }
}
