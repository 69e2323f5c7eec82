using System.Numerics;
using Jitter2.Collision;

namespace Vantor.Physics;

/// <summary>
/// Finds the ground under a wheel by sweeping a sphere of the wheel's radius down the suspension axis, so kerbs and
/// ramp edges lift the wheel before its centre is over them. Sweep hits on something beside the wheel (a wall, a
/// steep edge) or a sweep that starts already touching fall back to a ray along the axis, the way vehicle sweeps
/// reject hits whose normal turns too far from the suspension.
/// </summary>
internal static class WheelGroundProbe
{
    // Cosine of the steepest contact normal a sweep may report, measured from the suspension axis (about 70°).
    private const float MinimumNormalAlignment = 0.34f;

    /// <summary>
    /// Probes from <paramref name="start"/> down <paramref name="down"/> (unit) for at most <paramref name="hubReach"/>
    /// metres of hub travel, among the shapes <paramref name="around"/> the wheel (gathered for a box that holds the
    /// sweep and the ray). <see cref="WheelContact.HubDistance"/> is how far the hub sits below the start; it is
    /// negative when the ground reaches above the start.
    /// </summary>
    public static bool Probe(List<IDynamicTreeProxy> around, Vector3 start, Vector3 down, float radius, float hubReach, out WheelContact contact)
    {
        if (PhysicsQueries.SphereCastAmong(around, start, radius, down, hubReach, out RaycastHit sweep)
            && sweep.distance > 0f && -Vector3.Dot(sweep.normal, down) >= MinimumNormalAlignment)
        {
            contact = new WheelContact(sweep.point, sweep.normal, sweep.distance, sweep.collider, sweep.rigidbody);
            return true;
        }

        if (PhysicsQueries.RaycastAmong(around, start, down, hubReach + radius, out RaycastHit ray))
        {
            Vector3 normal = Vector3.Dot(ray.normal, down) > 0f ? -ray.normal : ray.normal;
            contact = new WheelContact(ray.point, normal, ray.distance - radius, ray.collider, ray.rigidbody);
            return true;
        }

        contact = default;
        return false;
    }
}
