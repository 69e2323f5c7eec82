using System.Numerics;

namespace Vantor.Physics;

/// <summary>Where a wheel's probe found the ground.</summary>
internal readonly record struct WheelContact(
    Vector3 Point,
    Vector3 Normal,
    float HubDistance,
    Collider Collider,
    Rigidbody? Rigidbody);
