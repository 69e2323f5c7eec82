using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>The race driver's obstacle rays: three ahead (two slanting in from beside the nose, one from its middle) and two beside the car toward the front.</summary>
public partial class RaceAIControl
{
    private const int FrontLeft = 0;
    private const int FrontRight = 1;
    private const int FrontCentre = 2;
    private const int RearLeft = 0;
    private const int RearRight = 1;

    /// <summary>How far ahead of the nose the centre ray starts, m.</summary>
    private const float CentreRayLead = 1f;

    /// <summary>The nearest obstacle ahead with a rigid body, from the last cast of the front rays.</summary>
    public Rigidbody? AheadRB { get; private set; }

    /// <summary>Distance to the nearest thing the front rays hit, m; the largest float when they hit nothing.</summary>
    public float DistanceToAheadCollider { get; private set; } = float.MaxValue;

    /// <summary>Front left, front right, front centre; an empty result when the ray hit nothing.</summary>
    public RaycastHit[] MainHits { get; } = new RaycastHit[3];

    /// <summary>Rear left, rear right.</summary>
    public RaycastHit[] AdditionalHits { get; } = new RaycastHit[2];

    /// <summary>Origins of the front rays in the car's local space.</summary>
    public Vector3[] MainHitPoints { get; } = new Vector3[3];

    /// <summary>Origins of the rear side rays in the car's local space.</summary>
    public Vector3[] AdditionalHitPoints { get; } = new Vector3[2];

    /// <summary>Scaled game time of the last cast of the front rays.</summary>
    public float LastMainHitsTime { get; private set; }

    /// <summary>Scaled game time of the last cast of the rear side rays.</summary>
    public float LastAdditionalHitsTime { get; private set; }

    private void PlaceRayOrigins()
    {
        var bounds = Car.Bounds;
        float halfWidth = bounds.extents.X;
        float halfLength = bounds.extents.Z;
        float height = HitPointHeight;
        MainHitPoints[FrontLeft] = new Vector3(-(halfWidth + OffsetForMainHitPoints), height, halfLength);
        MainHitPoints[FrontRight] = new Vector3(halfWidth + OffsetForMainHitPoints, height, halfLength);
        MainHitPoints[FrontCentre] = new Vector3(bounds.center.X, height, halfLength + CentreRayLead);
        AdditionalHitPoints[RearLeft] = new Vector3(-(halfWidth + OffsetForAdditionalHitPoints), height, -halfLength);
        AdditionalHitPoints[RearRight] = new Vector3(halfWidth + OffsetForAdditionalHitPoints, height, -halfLength);
    }

    private void CastMainRays()
    {
        if (Time.time - LastMainHitsTime < MainHitDellayTime)
            return;
        LastMainHitsTime = Time.time;
        AheadRB = null;
        DistanceToAheadCollider = float.MaxValue;
        for (var k = 0; k < MainHits.Length; k++)
        {
            var origin = MainHitPoints[k];
            // The side rays slant in toward the line ahead of the nose.
            var slanted = Vec.Normalized(new Vector3(-origin.X * OffsetForMainHitDirections, 0f, ObstacleHitDistance));
            float length = k == FrontCentre ? ObstacleHitDistance / 2f : ObstacleHitDistance;
            if (!Cast(origin, transform.TransformDirection(slanted), length, out MainHits[k]))
                continue;
            if (MainHits[k].distance < DistanceToAheadCollider)
            {
                DistanceToAheadCollider = MainHits[k].distance;
                AheadRB = MainHits[k].rigidbody;
            }
        }
    }

    private void CastAdditionalRays()
    {
        if (Time.time - LastAdditionalHitsTime < AdditionalHitDellayTime)
            return;
        LastAdditionalHitsTime = Time.time;
        // Along the car's side and past its nose, so a car alongside or just ahead is seen.
        float length = ObstacleHitDistance + 2f * Car.Bounds.extents.Z;
        for (var k = 0; k < AdditionalHits.Length; k++)
            Cast(AdditionalHitPoints[k], transform.forward, length, out AdditionalHits[k]);
    }

    /// <summary>A ray from a point of the car's local space against the vehicles' AI-detection boxes (which are triggers).</summary>
    private bool Cast(Vector3 localOrigin, Vector3 direction, float length, out RaycastHit hit) =>
        Physics.Raycast(transform.TransformPoint(localOrigin), direction, out hit, length, AiDetectionMask, QueryTriggerInteraction.Collide);
}
