using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The pursuit driver: parked with the hand brake on until it has seen its target (near enough, or in front of it
/// with a clear line of sight), then for good driving at where the target will be. The look-ahead settings act as
/// seconds of the target's motion here. Without a target it stays parked.
/// </summary>
public class PursuitAIControl : BaseAIControl
{
    /// <summary>How far the sight ray starts ahead of the car's centre beyond half its largest size, m.</summary>
    private const float RayStartMargin = 0.1f;

    /// <summary>The body to chase, set in the scene.</summary>
    public Rigidbody? TargetRB;

    /// <summary>The settings in use: the asset's when it is a pursuit asset, the defaults otherwise.</summary>
    public PursuitAIConfig PursuitAIConfig { get; private set; } = new();

    /// <summary>Where the target will be shortly: the point steered at.</summary>
    public Vector3 TargetPoint { get; private set; }

    /// <summary>Where the target will be a little later: its angle off the nose sets the speed.</summary>
    public Vector3 TurnPredictionPoint { get; private set; }

    public float VisibilityAreaIgnoreObstacleSqr { get; private set; }

    /// <summary>Scaled game time of the last sight ray.</summary>
    public float LastHitTime { get; private set; }

    /// <summary>How far ahead of the car's centre the sight ray starts, m.</summary>
    public float StartHitPointDistance { get; private set; }

    public RaycastHit Hit { get; private set; }

    /// <summary>The target has been seen; the chase never stops after that.</summary>
    public bool InPursuit { get; private set; }

    public LayerMask ObstacleHitMask => PursuitAIConfig.ObstacleHitMask;

    public float HitPointHeight => PursuitAIConfig.HitPointHeight;

    public float VisibilityArea => PursuitAIConfig.VisibilityArea;

    public float VisibilityAreaIgnoreObstacle => PursuitAIConfig.VisibilityAreaIgnoreObstacle;

    public float HitDellayTime => PursuitAIConfig.HitDellayTime;

    protected override bool StartUp()
    {
        if (!base.StartUp())
            return false;
        if (AIConfigAsset is PursuitAIConfigAsset asset)
            PursuitAIConfig = asset.PursuitAIConfig;
        VisibilityAreaIgnoreObstacleSqr = VisibilityAreaIgnoreObstacle * VisibilityAreaIgnoreObstacle;
        StartHitPointDistance = Car.Size / 2f + RayStartMargin;
        return true;
    }

    protected override void PhysicsStep()
    {
        if (Reverse)
        {
            ReverseStep();
            return;
        }
        ForwardStep();
        if (!InPursuit)
            LookForTarget();
    }

    private void ForwardStep()
    {
        if (!InPursuit || !TargetRB.Alive())
        {
            Horizontal = 0f;
            Vertical = 0f;
            HandBrake = true;
            return;
        }
        HandBrake = false;
        var position = TargetRB.position;
        var velocity = TargetRB.velocity;
        TargetPoint = position + velocity * (OffsetToTargetPoint + SpeedFactorToTargetPoint);
        TurnPredictionPoint = position + velocity * (OffsetTurnPrediction + SpeedFactorToTurnPrediction);

        float lookFactor = AISpeed.LookFactor(AngleTo(TurnPredictionPoint), LookAngleSppedFactor);
        bool targetBehind = transform.InverseTransformPoint(TargetPoint).Z < 0f;
        float target = targetBehind ? MinSpeed : AISpeed.Target(lookFactor, MinSpeed, MaxSpeed, MaxSpeed);
        Vertical = SpeedRequest(target);
        SteerToward(AngleTo(TargetPoint));
        CheckStuck();
    }

    private void LookForTarget()
    {
        if (!TargetRB.Alive())
            return;
        var toTarget = TargetRB.position - transform.position;
        if (toTarget.LengthSquared() <= VisibilityAreaIgnoreObstacleSqr)
        {
            InPursuit = true;
            return;
        }
        if (Time.time - LastHitTime < HitDellayTime)
            return;
        LastHitTime = Time.time;
        var direction = Vec.Normalized(toTarget);
        var origin = transform.position + direction * StartHitPointDistance + new Vector3(0f, HitPointHeight, 0f);
        Physics.Raycast(origin, direction, out var hit, VisibilityArea, ObstacleHitMask, QueryTriggerInteraction.Ignore);
        Hit = hit;
        InPursuit = Vector3.Dot(direction, transform.forward) > 0f && hit.rigidbody is not null && hit.rigidbody == TargetRB;
    }
}
