using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The drift driver: follows its path like the race driver but aims midway between the aim point and the
/// turn-prediction point, watches one ray along its direction of travel, and throws the car into bends sharper than
/// <see cref="BaseAIControl.LookAngleSppedFactor"/> with the hand brake instead of the brake pedal.
/// </summary>
public class DriftAIControl : PositioningAIControl
{
    /// <summary>Above this velocity angle the car already slides, degrees; the hand brake is pulled only before.</summary>
    private const float DriftEntryVelocityAngle = 15f;

    /// <summary>Too fast by more than this share of the wanted speed, the hand brake goes on at a drift entry.</summary>
    private const float HandBrakeOverspeed = 0.1f;

    /// <summary>How far the ray starts ahead of the car's centre beyond half its largest size, m.</summary>
    private const float RayStartMargin = 0.5f;

    /// <summary>The settings in use: the asset's when it is a drift asset, the defaults otherwise.</summary>
    public DriftAIConfig DriftAIConfig { get; private set; } = new();

    /// <summary>The point steered at: midway between <see cref="TargetPoint"/> and <see cref="TurnPredictionPoint"/>.</summary>
    public Vector3 TargetPointResult { get; private set; }

    public RoutePoint TargetPoint { get; private set; }

    public RoutePoint TurnPredictionPoint { get; private set; }

    /// <summary>The body the ray last hit, if it has one.</summary>
    public Rigidbody? AheadRB { get; private set; }

    /// <summary>Distance to what the ray last hit, m; the largest float when it hit nothing.</summary>
    public float DistanceToAheadRB { get; private set; } = float.MaxValue;

    public RaycastHit MainHit { get; private set; }

    /// <summary>Scaled game time of the last ray.</summary>
    public float LastMainHitTime { get; private set; }

    /// <summary>How far ahead of the car's centre the ray starts, m.</summary>
    public float StartPointDistance { get; private set; }

    public float ObstacleHitDistance => DriftAIConfig.ObstacleHitDistance;

    public float HitPointHeight => DriftAIConfig.HitPointHeight;

    public float HitDellayTime => DriftAIConfig.HitDellayTime;

    protected override bool StartUp()
    {
        if (!base.StartUp())
            return false;
        if (AIConfigAsset is DriftAIConfigAsset asset)
            DriftAIConfig = asset.DriftAIConfig;
        StartPointDistance = Car.Size / 2f + RayStartMargin;
        return true;
    }

    protected override void PhysicsStep()
    {
        if (Finished)
        {
            HandBrake = true;
            Horizontal = 0f;
            Acceleration = 0f;
            BrakeReverse = 0f;
            return;
        }
        AdvanceProgress();
        if (Reverse)
        {
            ReverseStep();
            return;
        }
        ForwardStep();
        CastObstacleRay();
    }

    /// <summary>Full reverse with the steering mirrored, whatever the request was.</summary>
    protected override void StartReversing()
    {
        Horizontal = -Horizontal;
        Acceleration = 0f;
        BrakeReverse = 1f;
    }

    private void ForwardStep()
    {
        float speed = Car.CurrentSpeed;
        TargetPoint = Route.GetRoutePoint(ProgressDistance + OffsetToTargetPoint + SpeedFactorToTargetPoint * speed);
        TurnPredictionPoint = Route.GetRoutePoint(ProgressDistance + OffsetTurnPrediction + SpeedFactorToTurnPrediction * speed);
        TargetPointResult = (TargetPoint.Position + TurnPredictionPoint.Position) / 2f;

        float angle = AngleTo(TargetPointResult);
        float bend = MathF.Abs(angle);
        float target = AISpeed.Target(AISpeed.LookFactor(angle, LookAngleSppedFactor), MinSpeed, MaxSpeed, MaxSpeed);
        if (AheadRB.Alive())
        {
            float aheadSpeed = AheadRB.velocity.Length();
            target = MathF.Min(target, aheadSpeed + (target - aheadSpeed) * Mathf.Clamp01(DistanceToAheadRB / ObstacleHitDistance));
        }

        float request = SpeedRequest(MathF.Min(target, SpeedLimit));
        if (bend > LookAngleSppedFactor && Car.VelocityAngle < DriftEntryVelocityAngle)
        {
            // A drift entry: the hand brake sheds the speed and swings the tail out; the pedal never brakes here.
            HandBrake = request < -HandBrakeOverspeed;
            request = Mathf.Clamp01(request);
        }
        else
        {
            HandBrake = false;
        }
        Vertical = request;
        SteerToward(angle);
        CheckStuck();
    }

    private void CastObstacleRay()
    {
        if (Time.time - LastMainHitTime < HitDellayTime)
            return;
        LastMainHitTime = Time.time;
        AheadRB = null;
        DistanceToAheadRB = float.MaxValue;
        // Halfway between the nose and the direction of travel, left at half length for the offset of the origin.
        var direction = (transform.forward + Vec.Normalized(Car.RB.velocity)) * 0.5f;
        var origin = transform.TransformPoint(new Vector3(0f, HitPointHeight, 0f)) + direction * StartPointDistance;
        Physics.Raycast(origin, direction, out var hit, ObstacleHitDistance, AiDetectionMask, QueryTriggerInteraction.Collide);
        MainHit = hit;
        if (hit.collider is null)
            return;
        DistanceToAheadRB = hit.distance;
        AheadRB = hit.rigidbody;
    }
}
