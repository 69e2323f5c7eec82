using System.Numerics;

namespace Vantor;

/// <summary>Start values for particles emitted by hand; whatever is left unset comes from the system's modules.</summary>
public struct EmitParams
{
    /// <summary>Metres in the simulation space; replaces the shape's position unless <see cref="applyShapeToPosition"/>.</summary>
    public Vector3? position { get; set; }

    /// <summary>Metres per second in the simulation space; replaces the shape's direction times the start speed.</summary>
    public Vector3? velocity { get; set; }

    public float? startSize { get; set; }

    public Color? startColor { get; set; }

    /// <summary>Seconds.</summary>
    public float? startLifetime { get; set; }

    /// <summary>World space: the plane of the surface the particle is made on (see <see cref="Particle.surface"/>); none when unset.</summary>
    public Plane? surface { get; set; }

    /// <summary>Adds the shape's sampled position to <see cref="position"/> instead of replacing it.</summary>
    public bool applyShapeToPosition { get; set; }
}
