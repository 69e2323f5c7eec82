using System.Numerics;

namespace Vantor.Physics;

/// <summary>How heavy a body feels to a push at one of its points along one direction: 1 / (1/m + (r×d)·I⁻¹·(r×d)).</summary>
internal readonly struct ContactMass
{
    private readonly float inverseMass;
    private readonly Vector3 centerOfMass;
    private readonly Quaternion toLocal;
    private readonly Vector3 inverseInertia;

    public ContactMass(Rigidbody body)
    {
        inverseMass = 1f / body.mass;
        centerOfMass = body.worldCenterOfMass;
        toLocal = Quaternion.Conjugate(body.rotation);
        Vector3 inertia = body.inertiaTensor;
        inverseInertia = new Vector3(Inverse(inertia.X), Inverse(inertia.Y), Inverse(inertia.Z));
    }

    /// <summary>Effective mass, kg, at <paramref name="point"/> along the unit <paramref name="direction"/>.</summary>
    public float Along(Vector3 point, Vector3 direction)
    {
        Vector3 arm = Vector3.Transform(Vector3.Cross(point - centerOfMass, direction), toLocal);
        return 1f / (inverseMass + Vector3.Dot(arm * arm, inverseInertia));
    }

    private static float Inverse(float moment) => moment > 0f ? 1f / moment : 0f;
}
