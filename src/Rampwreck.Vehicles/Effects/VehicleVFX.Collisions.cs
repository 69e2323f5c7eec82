using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// Collision effects: at most one per <see cref="MinTimeBetweenCollisions"/>, picked by the other object's layer and
/// the force of the hit, and played at every contact point in turn.
/// </summary>
public partial class VehicleVFX
{
    /// <summary>A lasting contact: effects while the vehicle moves and, against a moving body, only while the two slide past each other faster than 5 m/s.</summary>
    public void CollisionStay(VehicleController vehicle, Collision collision)
    {
        if (vehicle.CurrentSpeed < 1f)
            return;
        if (collision.rigidbody is { } other && (other.velocity - vehicle.RB.velocity).LengthSquared() <= 25f)
            return;
        PlayCollisionParticles(vehicle, collision);
    }

    public void PlayCollisionParticles(VehicleController vehicle, Collision collision)
    {
        if (!vehicle.Alive() || !vehicle.VehicleIsVisible || collision is null)
            return;
        if (Time.time - LastCollisionTime < MinTimeBetweenCollisions)
            return;
        LastCollisionTime = Time.time;
        var system = GetParticlesForCollision(collision.gameObject.layer, ForceOf(collision));
        if (!system.Alive())
            return;
        for (var i = 0; i < collision.contactCount; i++)
        {
            system.transform.position = collision.GetContact(i).point;
            system.Play(true);
        }
    }

    /// <summary>The first entry for <paramref name="layer"/> whose force range holds <paramref name="collisionMagnitude"/>, else <see cref="DefaultCollisionParticles"/>.</summary>
    public ParticleSystem? GetParticlesForCollision(int layer, float collisionMagnitude)
    {
        foreach (var entry in CollisionParticlesList)
        {
            if (entry.CollisionLayer.Contains(layer) && entry.MinMagnitudeCollision <= collisionMagnitude && collisionMagnitude < entry.MaxMagnitudeCollision)
                return entry.Particles;
        }
        return DefaultCollisionParticles;
    }

    /// <summary>The closing speed along the first contact's normal, m/s: a glancing scrape along a wall is a small force however fast the car goes.</summary>
    private static float ForceOf(Collision collision)
    {
        if (collision.contactCount == 0)
            return 0f;
        var relative = collision.relativeVelocity;
        float speed = relative.Length();
        return speed > 0f ? speed * MathF.Abs(Vector3.Dot(relative / speed, collision.GetContact(0).normal)) : 0f;
    }
}
