using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

public partial class VehicleSFX
{
    /// <summary>The largest divider of an impact's force: a stronger event still reaches full volume by 40.</summary>
    private const float MaxMagnitudeDivider = 40f;

    /// <summary>A lasting contact with a moving body scrapes only above this squared speed difference (5 units/s).</summary>
    private const float MinScrapeSpeedDifferenceSquared = 25f;

    /// <summary>Below this speed, units/s, the vehicle never scrapes.</summary>
    private const float MinScrapeVehicleSpeed = 1f;

    /// <summary>Speed at which scraping and rolling reach full volume, units/s.</summary>
    private const float FullSoundSpeed = 30f;

    /// <summary>Handler of <see cref="VehicleController.CollisionAction"/>: one impact sound chosen by the force of the collision.</summary>
    public void PlayCollisionSound(VehicleController vehicle, Collision collision)
    {
        if (collision is null || Vehicle is null || !Vehicle.VehicleIsVisible || !IsActive(OtherEffectsSource))
            return;
        int layer = collision.gameObject.layer;
        if (Time.time - LastCollisionTime < MinTimeBetweenCollisions)
            return;
        LastCollisionTime = Time.time;
        float force = collision.rigidbody is { } other
            ? ClosingSpeed(Vehicle.RB, other, collision.impulse)
            : collision.relativeVelocity.Length();
        var clip = GetClipForCollision(layer, force, out float magnitudeDivider);
        if (clip is null)
            return;
        float divider = Mathf.Clamp(magnitudeDivider, 0f, MaxMagnitudeDivider);
        float volume = divider > 0f ? Mathf.Clamp01(force / divider) : force > 0f ? 1f : 0f;
        OtherEffectsSource.PlayOneShot(clip, volume);
    }

    /// <summary>Handler of <see cref="VehicleController.CollisionStayAction"/>: feeds the scraping sound while a contact lasts.</summary>
    public void PlayCollisionStayAction(VehicleController vehicle, Collision collision)
    {
        if (Vehicle is null || Vehicle.CurrentSpeed < MinScrapeVehicleSpeed)
            return;
        if (collision.rigidbody is { } other && (other.velocity - vehicle.RB.velocity).LengthSquared() <= MinScrapeSpeedDifferenceSquared)
            return;
        PlayFrictionSound(collision, collision.relativeVelocity.Length());
    }

    public void PlayFrictionSound(Collision collision, float magnitude)
    {
        if (Vehicle is null || Vehicle.CurrentSpeed < MinScrapeVehicleSpeed || !FrictionEffectSourceRef.Alive())
            return;
        var clip = GetClipForFriction(collision.collider.gameObject.layer, magnitude);
        CurrentFrictionClip = clip;
        if (clip is null)
            return;
        if (!FrictionSounds.TryGetValue(clip, out var friction))
        {
            friction = new FrictionSoundData { Source = AddSourceLike(FrictionEffectSourceRef, clip) };
            FrictionSounds[clip] = friction;
        }
        PlayIfIdle(friction.Source);
        friction.LastFrictionTime = Time.time;
    }

    /// <summary>
    /// The difference of the two bodies' velocities as they met. Collisions are reported after the step solved them,
    /// when a crate that hit the car may already move with it, so the contact's impulse (<paramref name="impulse"/>,
    /// given to <paramref name="own"/>) is taken back out of both velocities.
    /// </summary>
    private static float ClosingSpeed(Rigidbody own, Rigidbody other, Vector3 impulse)
    {
        var before = own.velocity - other.velocity - impulse * (InverseMass(own) + InverseMass(other));
        return before.Length();
    }

    private static float InverseMass(Rigidbody body) => body.isKinematic || body.mass <= 0f ? 0f : 1f / body.mass;

    /// <summary>
    /// The clip of the first impact event for <paramref name="layer"/> and the force, with its upper bound as the
    /// divider (the default divider when unbounded); the default clip and divider when none matches.
    /// </summary>
    public AudioClip? GetClipForCollision(int layer, float collisionMagnitude, out float magnitudeDivider)
    {
        foreach (var collisionEvent in CollisionEvents)
        {
            if (!collisionEvent.Matches(layer, collisionMagnitude))
                continue;
            magnitudeDivider = float.IsPositiveInfinity(collisionEvent.MaxMagnitudeCollision)
                ? DefaultMagnitudeDivider
                : collisionEvent.MaxMagnitudeCollision;
            return collisionEvent.AudioClip;
        }
        magnitudeDivider = DefaultMagnitudeDivider;
        return DefaultCollisionClip;
    }

    public AudioClip? GetClipForFriction(int layer, float collisionMagnitude)
    {
        foreach (var frictionEvent in FrictionEvents)
        {
            if (frictionEvent.Matches(layer, collisionMagnitude))
                return frictionEvent.AudioClip;
        }
        return DefaultFrictionClip;
    }

    /// <summary>Each frame: every scraping sound fades out linearly over <see cref="PlayFrictionTime"/> after the last contact that fed it.</summary>
    public void UpdateFrictions()
    {
        if (Vehicle is null)
            return;
        float speedFactor = Mathf.Clamp01(Vehicle.CurrentSpeed / FullSoundSpeed);
        float pitch = 0.4f + 0.8f * speedFactor;
        foreach (var friction in FrictionSounds.Values)
        {
            var source = friction.Source;
            if (!source.Alive() || !source.isPlaying)
                continue;
            float elapsed = Time.time - friction.LastFrictionTime;
            if (elapsed > PlayFrictionTime)
            {
                source.pitch = 0f;
                source.volume = 0f;
                source.Stop();
            }
            else
            {
                source.pitch = pitch;
                source.volume = speedFactor * (1f - elapsed / PlayFrictionTime);
            }
        }
    }
}
