using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// A car of the game as a showroom piece: built from the same template the levels spawn, then parked for good, its
/// body held by its stand instead of the physics, its scripts and wheel physics switched off, so it only looks the part.
/// Its smoke and sounds are kept from starting when it is shown: the car's own scripts, which would have hushed the
/// engine smoke and driven the engine's voice, never run on the stand.
/// </summary>
public static class CarDisplay
{
    /// <summary>Car <paramref name="template"/> standing on <paramref name="stand"/>'s origin, facing its +Z; inactive until shown.</summary>
    public static GameObject Park(Template template, Transform stand)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(stand);
        var car = Vantor.Object.Instantiate(template, stand.position, stand.rotation, stand);
        if (car.GetComponent<Rigidbody>() is { } body)
            body.isKinematic = true;
        foreach (var script in car.GetComponentsInChildren<Script>(includeInactive: true))
            script.enabled = false;
        foreach (var wheel in car.GetComponentsInChildren<WheelCollider>(includeInactive: true))
            wheel.enabled = false;
        foreach (var particles in car.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.main.playOnAwake = false;
        foreach (var source in car.GetComponentsInChildren<AudioSource>(includeInactive: true))
            source.playOnAwake = false;
        car.SetActive(false);
        return car;
    }
}
