using System.Collections;
using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Skid marks. A mark is drawn by a trail that rides under a slipping wheel; when the wheel grips again the mark stays
/// where it was drawn, fades for the trail's time and then goes back to the pool for the next slip, so a drift makes
/// new trails only while every earlier one is still fading.
/// </summary>
public partial class VehicleVFX
{
    /// <summary>Height of a skid mark above the wheel's lowest point, m: clear of the ground so that the two never fight over depth.</summary>
    public const float OffsetHitHeightForTrail = 0.05f;

    /// <summary>Starts, moves or ends the mark of <paramref name="wheel"/>.</summary>
    public void UpdateTrail(Wheel wheel, bool hasSlip)
    {
        ActiveTrails.TryGetValue(wheel, out var trail);
        if (hasSlip)
        {
            var under = PointUnder(wheel);
            if (trail is not null)
            {
                trail.transform.position = under;
                return;
            }
            trail = GetTrail(under);
            if (trail is null)
                return;
            trail.transform.SetParent(wheel.transform, true);
            trail.transform.localRotation = trailRotation;
            ActiveTrails[wheel] = trail;
        }
        else if (trail is not null)
        {
            SetTrailAsFree(trail);
            ActiveTrails[wheel] = null;
        }
    }

    /// <summary>A mark from the pool, or a new copy of <see cref="TrailRef"/> when the pool is empty, at <paramref name="startPos"/> with no points; none without a template.</summary>
    public TrailRenderer? GetTrail(Vector3 startPos)
    {
        if (!FreeTrails.TryDequeue(out var trail))
        {
            if (!TrailRef.Alive())
                return null;
            trail = TrailCopy.Of(TrailRef, ParentForEffects);
        }
        trail.transform.position = startPos;
        trail.gameObject.SetActive(true);
        trail.Clear();
        return trail;
    }

    /// <summary>Leaves the mark where it lies to fade, then returns it to the pool.</summary>
    public void SetTrailAsFree(TrailRenderer trail) => StartCoroutine(WaitVisibleTrail(trail));

    /// <summary>Lets every wheel's mark go at once, as the vehicle is about to be put back on its wheels.</summary>
    public void ResetAllTrails()
    {
        foreach (var wheel in Vehicle.Wheels)
        {
            if (ActiveTrails.TryGetValue(wheel, out var trail) && trail is not null)
            {
                SetTrailAsFree(trail);
                ActiveTrails[wheel] = null;
            }
        }
    }

    /// <summary>Moves the mark off the wheel, waits its fade time of scaled game time, then clears it, hides it and queues it for reuse.</summary>
    public IEnumerator WaitVisibleTrail(TrailRenderer trail)
    {
        trail.transform.SetParent(ParentForEffects, true);
        yield return new WaitForSeconds(trail.time);
        trail.Clear();
        trail.gameObject.SetActive(false);
        FreeTrails.Enqueue(trail);
    }

    /// <summary>Where the tyre meets the ground, raised by <see cref="OffsetHitHeightForTrail"/>: the visible wheel's centre lowered by its radius along the wheel's up.</summary>
    private static Vector3 PointUnder(Wheel wheel)
    {
        var centre = wheel.WheelView.Alive() ? wheel.WheelView.position : wheel.Position;
        return centre + wheel.transform.up * (OffsetHitHeightForTrail - wheel.Radius);
    }
}
