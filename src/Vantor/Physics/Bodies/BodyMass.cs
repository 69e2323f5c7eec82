using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// Mass properties of a body's solid (non-trigger) collider shapes, measured about the body origin at unit
/// density, then scaled to the body's mass. Triggers carry no mass.
/// </summary>
internal static class BodyMass
{
    /// <summary>Volume-weighted centroid of the solid shapes relative to the current body origin; false when there are none.</summary>
    public static bool TryCentroid(List<Collider> colliders, out Vector3 centroid)
    {
        var volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger)
                continue;
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out _, out JVector center, out var mass);
                volume += mass;
                weighted += (Vector3)center * mass;
            }
        }
        centroid = volume > 0f ? weighted / volume : Vector3.Zero;
        return volume > 0f;
    }

    /// <summary>The inertia tensor (kg·m², body frame, about the body origin) for <paramref name="mass"/> kilograms.</summary>
    public static JSymmetricMatrix Inertia(List<Collider> colliders, float mass)
    {
        var volume = 0f;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var collider in colliders)
        {
            if (collider.isTrigger)
                continue;
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeVolume);
                inertia += shapeInertia;
                volume += shapeVolume;
            }
        }
        // A body without solid shapes spins like a one-metre cube of its mass.
        return volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.CreateScale(mass / 6f, mass / 6f, mass / 6f);
    }

    public static JSymmetricMatrix Diagonal(Vector3 principal) => JSymmetricMatrix.CreateScale(principal.X, principal.Y, principal.Z);
}
