using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The race driver: follows its path by distance, aiming at a point a speed-dependent distance ahead; slows for
/// bends seen further ahead, for the path's speed limits and for a car in front; moves into the path's overtaking
/// zones round what its rays see ahead; and when stuck reverses for a while, or has the car reset when it got stuck
/// again soon after. At the end of an open path it stops with the hand brake on.
/// </summary>
public partial class RaceAIControl : PositioningAIControl
{
    /// <summary>How fast the sideways offset follows its aim when no car is close ahead, as a share of <see cref="ChangeHorizontalOffsetSpeed"/>.</summary>
    private const float FreeOffsetRate = 0.2f;

    /// <summary>The settings in use: the asset's when it is a race asset, the defaults otherwise.</summary>
    public RaceAIConfig RaceAIConfig { get; private set; } = new();

    /// <summary>The point aimed at, before the sideways offset.</summary>
    public RoutePoint TargetPoint { get; private set; }

    /// <summary>The point further ahead whose angle off the nose sets the speed for the bend.</summary>
    public RoutePoint TurnPredictionPoint { get; private set; }

    /// <summary>Sideways offset from the path's line, m, positive to the right.</summary>
    public float CurrentHorizontalOffset { get; private set; }

    /// <summary>The world offset applied to the aim point.</summary>
    public Vector3 HorizontalOffset { get; private set; }

    public float Aggressiveness => RaceAIConfig.Aggressiveness;

    public float ObstacleHitDistance => RaceAIConfig.ObstacleHitDistance;

    public float HitPointHeight => RaceAIConfig.HitPointHeight;

    public float ChangeHorizontalOffsetSpeed => RaceAIConfig.ChangeHorizontalOffsetSpeed;

    public float OffsetForMainHitPoints => RaceAIConfig.OffsetForMainHitPoints;

    public float OffsetForMainHitDirections => RaceAIConfig.OffsetForMainHitDirections;

    public float OffsetForAdditionalHitPoints => RaceAIConfig.OffsetForAdditionalHitPoints;

    public float MainHitDellayTime => RaceAIConfig.MainHitDellayTime;

    public float AdditionalHitDellayTime => RaceAIConfig.AdditionalHitDellayTime;

    protected override bool StartUp()
    {
        if (!base.StartUp())
            return false;
        if (AIConfigAsset is RaceAIConfigAsset asset)
            RaceAIConfig = asset.RaceAIConfig;
        PlaceRayOrigins();
        return true;
    }

    protected override void PhysicsStep()
    {
        if (Finished)
        {
            HandBrake = true;
            Horizontal = 0f;
            Vertical = 0f;
            return;
        }
        HandBrake = false;
        AdvanceProgress();
        if (Reverse)
        {
            ReverseStep();
            return;
        }
        // The forward step reads the rays of earlier steps: they are cast only every few tenths of a second.
        ForwardStep();
        CastMainRays();
        CastAdditionalRays();
    }

    private void ForwardStep()
    {
        float speed = Car.CurrentSpeed;
        TargetPoint = Route.GetRoutePoint(ProgressDistance + OffsetToTargetPoint + SpeedFactorToTargetPoint * speed);
        TurnPredictionPoint = Route.GetRoutePoint(ProgressDistance + OffsetTurnPrediction + SpeedFactorToTurnPrediction * speed);

        float lookFactor = AISpeed.LookFactor(AngleTo(TurnPredictionPoint.Position), LookAngleSppedFactor);
        float target = AISpeed.Target(lookFactor, MinSpeed, SpeedLimit, MaxSpeed);
        if (AheadRB.Alive())
            target = AISpeed.BehindCarAhead(target, AheadRB.velocity.Length(), Aggressiveness, DistanceToAheadCollider, ObstacleHitDistance);
        Vertical = SpeedRequest(MathF.Min(SpeedLimit, target));

        MoveHorizontalOffset(WantedHorizontalOffset());
        SteerToward(AngleTo(TargetPoint.Position + HorizontalOffset));
        CheckStuck();
    }

    /// <summary>Where the car should be across its path, from what the rays saw: round an obstacle, or back on the line.</summary>
    private float WantedHorizontalOffset()
    {
        bool left = Hit(MainHits[FrontLeft]);
        bool right = Hit(MainHits[FrontRight]);
        float toRightZone = TargetPoint.OvertakeZoneRight;
        float toLeftZone = -TargetPoint.OvertakeZoneLeft;
        if (left && right)
        {
            // With no aim ahead there is no telling which side is freer; the left zone is the rule then.
            if (OffsetToTargetPoint == 0f)
                return toLeftZone;
            return MainHits[FrontLeft].distance < MainHits[FrontRight].distance ? toRightZone : toLeftZone;
        }
        if (left)
            return toRightZone;
        if (right)
            return toLeftZone;
        if (Hit(MainHits[FrontCentre]))
            return CurrentHorizontalOffset > 0f ? toRightZone : toLeftZone;
        bool backFromRight = CurrentHorizontalOffset > 0f && !Hit(AdditionalHits[RearLeft]);
        bool backFromLeft = CurrentHorizontalOffset < 0f && !Hit(AdditionalHits[RearRight]);
        return backFromRight || backFromLeft ? 0f : CurrentHorizontalOffset;
    }

    private void MoveHorizontalOffset(float wanted)
    {
        float rate = AheadRB.Alive() ? 1f - DistanceToAheadCollider / ObstacleHitDistance : FreeOffsetRate;
        float moved = Mathf.MoveTowards(CurrentHorizontalOffset, wanted, rate * Time.fixedDeltaTime * ChangeHorizontalOffsetSpeed);
        CurrentHorizontalOffset = Mathf.Clamp(moved, -TargetPoint.OvertakeZoneLeft, TargetPoint.OvertakeZoneRight);
        var leftOfPath = Vector3.Cross(Vec.Normalized(TargetPoint.Direction), transform.up);
        HorizontalOffset = leftOfPath * -CurrentHorizontalOffset;
    }

    private static bool Hit(in RaycastHit hit) => hit.collider is not null;
}
