using System.Numerics;

namespace Vantor;

/// <summary>Bands and rings around the Y axis, the pieces of cylinders and wheels.</summary>
internal static class RoundParts
{
    /// <summary>The side of a cylinder from <paramref name="bottom"/> to <paramref name="top"/>, facing away from the axis or toward it.</summary>
    public static void Tube(MeshBuilder builder, float radius, float bottom, float top, int segments, bool outward, int subMesh)
    {
        var first = builder.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var direction = Around(s, segments);
            var normal = outward ? direction : -direction;
            var u = (float)s / segments;
            builder.AddVertex(direction * radius + new Vector3(0f, bottom, 0f), normal, new Vector2(u, 0f));
            builder.AddVertex(direction * radius + new Vector3(0f, top, 0f), normal, new Vector2(u, 1f));
        }
        for (var s = 0; s < segments; s++)
        {
            var a = first + 2 * s;
            var facing = Around(s + 0.5f, segments) * (outward ? 1f : -1f);
            builder.AddQuadFacing(a, a + 1, a + 3, a + 2, facing, subMesh);
        }
    }

    /// <summary>A flat ring (a disc when <paramref name="innerRadius"/> is 0) at height <paramref name="y"/>, facing +Y or −Y.</summary>
    public static void Ring(MeshBuilder builder, float innerRadius, float outerRadius, float y, int segments, bool facingUp, int subMesh)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var height = new Vector3(0f, y, 0f);
        var outerFirst = builder.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var direction = Around(s, segments);
            builder.AddVertex(direction * outerRadius + height, normal, DiscUv(direction));
        }
        if (innerRadius <= 0f)
        {
            var centre = builder.AddVertex(height, normal, new Vector2(0.5f, 0.5f));
            for (var s = 0; s < segments; s++)
                builder.AddTriangleFacing(centre, outerFirst + s, outerFirst + s + 1, normal, subMesh);
            return;
        }
        var innerFirst = builder.VertexCount;
        var innerShare = innerRadius / outerRadius;
        for (var s = 0; s <= segments; s++)
        {
            var direction = Around(s, segments);
            builder.AddVertex(direction * innerRadius + height, normal, DiscUv(direction * innerShare));
        }
        for (var s = 0; s < segments; s++)
            builder.AddQuadFacing(outerFirst + s, outerFirst + s + 1, innerFirst + s + 1, innerFirst + s, normal, subMesh);
    }

    /// <summary>The rotation that turns a mesh built around Y to run along <paramref name="axis"/> (a proper rotation, so faces keep their winding).</summary>
    public static Quaternion FromYTo(MeshAxis axis) => axis switch
    {
        MeshAxis.X => Quat.FromToRotation(Vector3.UnitY, Vector3.UnitX),
        MeshAxis.Z => Quat.FromToRotation(Vector3.UnitY, Vector3.UnitZ),
        _ => Quaternion.Identity,
    };

    private static Vector3 Around(float step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static Vector2 DiscUv(Vector3 direction) => new(0.5f + 0.5f * direction.X, 0.5f + 0.5f * direction.Z);
}
