using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// Turns its object steadily about its own up axis, in game time: pickups and rotors. A rotor whose body has been
/// let go (no longer kinematic) is left to the physics.
/// </summary>
public sealed class Spin : Script
{
    /// <summary>Degrees per second.</summary>
    public float degreesPerSecond = 90f;

    private Rigidbody? body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (body is null || body.isKinematic)
            transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime);
    }
}
