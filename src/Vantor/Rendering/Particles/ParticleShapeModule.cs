using System.Numerics;

namespace Vantor;

/// <summary>
/// Where new particles start and which way they fly, in the system's own frame. Cone and box emit along +Z;
/// sphere and hemisphere (the +Z half) outward. <see cref="scale"/> stretches every shape.
/// </summary>
public sealed class ParticleShapeModule
{
    public bool enabled { get; set; } = true;

    public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

    /// <summary>Metres, for sphere, hemisphere and the cone's base.</summary>
    public float radius { get; set; } = 1f;

    /// <summary>Degrees between the cone's axis and its side.</summary>
    public float angle { get; set; } = 25f;

    /// <summary>Stretch of the shape along its axes; for a box, its full size in metres.</summary>
    public Vector3 scale { get; set; } = Vector3.One;

    /// <summary>Offset of the shape from the object, metres.</summary>
    public Vector3 position { get; set; }

    /// <summary>A start position and a unit direction in the system's frame.</summary>
    internal (Vector3 position, Vector3 direction) Sample(RandomSource random)
    {
        if (!enabled)
            return (Vector3.Zero, Vector3.UnitZ);
        var (point, direction) = shapeType switch
        {
            ParticleSystemShapeType.Sphere => Radial(random.InsideUnitSphere(), random),
            ParticleSystemShapeType.Hemisphere => Hemisphere(random),
            ParticleSystemShapeType.Box => (new Vector3(random.Value() - 0.5f, random.Value() - 0.5f, random.Value() - 0.5f), Vector3.UnitZ),
            _ => Cone(random),
        };
        return (point * scale + position, Vec.Normalized(direction * scale));
    }

    private (Vector3, Vector3) Hemisphere(RandomSource random)
    {
        var (point, direction) = Radial(random.InsideUnitSphere(), random);
        return (point with { Z = MathF.Abs(point.Z) }, direction with { Z = MathF.Abs(direction.Z) });
    }

    private (Vector3, Vector3) Radial(Vector3 unitBallPoint, RandomSource random)
    {
        var direction = unitBallPoint.LengthSquared() > 1e-12f ? Vector3.Normalize(unitBallPoint) : random.OnUnitSphere();
        return (unitBallPoint * radius, direction);
    }

    // Directions fan out with the distance from the axis, so particles from the base rim fly along the cone's side.
    private (Vector3, Vector3) Cone(RandomSource random)
    {
        var disc = random.InsideUnitCircle();
        var spread = MathF.Tan(Mathf.Clamp(angle, 0f, 89.9f) * (MathF.PI / 180f));
        return (new Vector3(disc * radius, 0f), Vector3.Normalize(new Vector3(disc * spread, 1f)));
    }
}
