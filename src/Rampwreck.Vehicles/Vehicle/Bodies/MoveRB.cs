using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// A platform that shuttles its rigid body between two points at a steady speed, turning back in the step it
/// arrives. The points are in the parent's space when there is a parent.
/// </summary>
public class MoveRB : Script
{
    /// <summary>Squared distance, m², below which the body counts as at its target.</summary>
    private const float ArrivalDistanceSquared = 1e-10f;

    public Vector3 StartPosition;

    public Vector3 EndPosition;

    /// <summary>m/s.</summary>
    public float Speed = 10f;

    /// <summary>Moves a kinematic body through the step (pushing what stands on it) instead of placing it.</summary>
    public bool UseRBMovePosition;

    public Vector3 GlobalStartPosition;

    public Vector3 GlobalEndPosition;

    public Vector3 TargetPosition;

    public Rigidbody? RB;

    protected override void Start()
    {
        var parent = transform.parent;
        GlobalStartPosition = parent is null ? StartPosition : parent.TransformPoint(StartPosition);
        GlobalEndPosition = parent is null ? EndPosition : parent.TransformPoint(EndPosition);
        RB = GetComponent<Rigidbody>();
        if (RB is null)
        {
            Debug.LogError($"[{name}.MoveRB] Without Rigidbody; the platform stays put");
            enabled = false;
            return;
        }
        RB.position = GlobalStartPosition;
        TargetPosition = GlobalEndPosition;
    }

    protected override void FixedUpdate()
    {
        if (RB is null)
            return;
        var position = RB.position;
        if (Vector3.DistanceSquared(position, TargetPosition) < ArrivalDistanceSquared)
            TargetPosition = TargetPosition == GlobalStartPosition ? GlobalEndPosition : GlobalStartPosition;
        var next = Vec.MoveTowards(position, TargetPosition, Speed * Time.fixedDeltaTime);
        if (UseRBMovePosition)
            RB.MovePosition(next);
        else
            RB.position = next;
    }
}
