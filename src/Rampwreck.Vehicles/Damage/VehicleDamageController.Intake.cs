using System.Globalization;
using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

public partial class VehicleDamageController
{
    private const float ImpulseScale = 0.001f;

    /// <summary>Below this share of the vehicle's mass, a colliding body's impacts are weakened.</summary>
    private const float LightBodyRatio = 0.1f;

    /// <summary>
    /// Queues one impact per contact (up to <see cref="MaxContactPoints"/>) of a collision that is hard enough; a
    /// starting collision is processed at once, a persisting one (<paramref name="fromStayCollistion"/>) only queues.
    /// A loose detachable part forwards its own collisions here.
    /// </summary>
    public void OnCollision(Collision col, bool fromStayCollistion)
    {
        if (DamageQueue.Count > MaxDamageQueueCount || VehicleController is { IsLocalVehicle: false })
            return;
        var count = Math.Min(MaxContactPoints, col.contactCount);
        var impulse = col.impulse;
        var impulseMag = Mathf.Clamp(impulse.Length() * ImpulseScale, 0f, MaxImpulseMagnitude);
        var relativeVelocity = col.relativeVelocity;
        var relSpeed = relativeVelocity.Length();
        var massFactor = MassFactorOf(col.rigidbody);

        var strength = fromStayCollistion ? MathF.Max(relSpeed, impulseMag) : relSpeed;
        if (strength * DamageFactor <= 1f)
            return;

        var impulseMode = fromStayCollistion && impulseMag > relSpeed;
        var impulseForce = ClampLength(impulse * ImpulseScale, MaxImpulseMagnitude);
        var impulseNormal = impulse.Length() <= Epsilon ? Vector3.Zero : Vector3.Normalize(impulse);
        var center = CenterPoint;
        for (var i = 0; i < count; i++)
        {
            var contact = col.GetContact(i);
            var force = impulseMode ? impulseForce : relativeVelocity;
            var normal = impulseMode ? impulseNormal : contact.normal;
            // A persisting contact may report its vector either way round: it is turned to point into the vehicle.
            if (fromStayCollistion && Vector3.Dot(force, contact.point - center) > 0f)
            {
                force = -force;
                normal = -normal;
            }
            var data = new DamageData(contact.point, force, normal, massFactor, 1f / count);
            DamageQueue.Enqueue(data);
            if (EnableLogAndGizmo)
                RecordGizmo(data);
        }

        if (EnableLogAndGizmo)
        {
            Debug.Log(fromStayCollistion && relSpeed <= impulseMag
                ? string.Format(CultureInfo.InvariantCulture, "impuls {0}", impulseMag)
                : string.Format(CultureInfo.InvariantCulture, "relativeVelocity {0}", relSpeed));
        }
        if (!fromStayCollistion)
            CheckDamageQueue();
    }

    /// <summary>1, or the square root of the mass ratio for a dynamic body of at most a tenth of the vehicle's mass.</summary>
    private float MassFactorOf(Rigidbody? other)
    {
        if (other is null || other.isKinematic || RB is not { } own)
            return 1f;
        var ratio = Mathf.Clamp01(other.mass / own.mass);
        return ratio <= LightBodyRatio ? MathF.Sqrt(ratio) : 1f;
    }

    private static Vector3 ClampLength(Vector3 vector, float maxLength)
    {
        var length = vector.Length();
        return length > maxLength ? vector * (maxLength / length) : vector;
    }
}
