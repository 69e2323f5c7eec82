using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Shapes the car's look is assembled from: copies of a mesh placed in a builder, blocks with rounded edges and
/// surfaces turned on a lathe (tyres, rims, the steering wheel's rim).
/// </summary>
internal static class CarMeshParts
{
    /// <summary>Adds a copy of <paramref name="part"/>, placed by a rigid <paramref name="placement"/>, to one sub-mesh.</summary>
    public static void Append(MeshBuilder builder, Mesh part, Matrix4x4 placement, int subMesh)
    {
        var positions = part.vertices;
        var normals = part.normals;
        var uvs = part.uv;
        var triangles = part.triangles;
        int first = builder.VertexCount;
        for (var i = 0; i < positions.Length; i++)
            builder.AddVertex(Vector3.Transform(positions[i], placement), Vector3.Normalize(Vector3.TransformNormal(normals[i], placement)), uvs[i]);
        for (var t = 0; t < triangles.Length; t += 3)
            builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2], subMesh);
    }

    /// <summary>
    /// A box of <paramref name="size"/> whose edges and corners are rounded to <paramref name="radius"/>: a divided
    /// box whose points are pulled onto the rounded surface, with that surface's normals, so it shades smooth.
    /// </summary>
    public static Mesh RoundedBlock(Vector3 size, float radius, int divisions = 3)
    {
        var block = Meshes.Box(size, divisions);
        var core = Vector3.Max(size / 2f - new Vector3(radius), Vector3.Zero);
        var positions = block.vertices;
        var normals = block.normals;
        for (var i = 0; i < positions.Length; i++)
        {
            var inner = Vector3.Clamp(positions[i], -core, core);
            var outward = positions[i] - inner;
            var direction = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : normals[i];
            positions[i] = inner + direction * radius;
            normals[i] = direction;
        }
        block.vertices = positions;
        block.normals = normals;
        block.RecalculateBounds();
        return block;
    }

    /// <summary>
    /// A surface of revolution about the X axis: <paramref name="profile"/> gives (distance from the axis, place
    /// along it) and is turned full circle in <paramref name="segments"/> steps. It faces the side to the left of the
    /// profile's direction as drawn with the axis running up, so a profile climbing the outside of a tube faces out.
    /// Texture u runs along the profile from <paramref name="uFrom"/> to <paramref name="uTo"/>, v round the axis
    /// <paramref name="vRepeats"/> times.
    /// </summary>
    public static void Revolve(MeshBuilder builder, ReadOnlySpan<Vector2> profile, int segments, int subMesh, float uFrom = 0f, float uTo = 1f, float vRepeats = 1f)
    {
        var lengths = new float[profile.Length];
        for (var i = 1; i < profile.Length; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(profile[i], profile[i - 1]);
        float total = MathF.Max(lengths[^1], 1e-6f);
        int first = builder.VertexCount;
        var normals = new Vector3[(segments + 1) * profile.Length];
        for (var s = 0; s <= segments; s++)
        {
            float angle = 2f * MathF.PI * s / segments;
            var (sin, cos) = MathF.SinCos(angle);
            for (var i = 0; i < profile.Length; i++)
            {
                var tangent = profile[Math.Min(i + 1, profile.Length - 1)] - profile[Math.Max(i - 1, 0)];
                var across = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
                var position = new Vector3(profile[i].Y, profile[i].X * cos, profile[i].X * sin);
                var normal = new Vector3(across.Y, across.X * cos, across.X * sin);
                float u = uFrom + (uTo - uFrom) * lengths[i] / total;
                normals[s * profile.Length + i] = normal;
                builder.AddVertex(position, normal, new Vector2(u, vRepeats * s / segments));
            }
        }
        int row = profile.Length;
        for (var s = 0; s < segments; s++)
        {
            for (var i = 0; i + 1 < profile.Length; i++)
            {
                int k = s * row + i;
                var facing = normals[k] + normals[k + 1] + normals[k + row] + normals[k + row + 1];
                builder.AddQuadFacing(first + k, first + k + 1, first + k + row + 1, first + k + row, facing, subMesh);
            }
        }
    }
}
