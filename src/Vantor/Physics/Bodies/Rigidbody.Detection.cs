using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Share of its thinnest extent a body may move in one step with discrete contacts: from first touch its centre
    /// then stays well short of the far side of a surface of no thickness (a triangle of a ground mesh).
    /// </summary>
    private const float DiscreteTravelShare = 1f / 3f;

    /// <summary>A swept body stays swept until it is this much slower than where sweeping began.</summary>
    private const float SweepRelease = 0.75f;

    /// <summary>The thinnest side of the box round the body's solid shapes, m; NaN until measured after a change of shapes.</summary>
    private float thinnestExtent = float.NaN;

    /// <summary>How far the body's shapes reach from its centre of mass, m.</summary>
    private float farthestReach;

    /// <summary>
    /// Whether the step that ran last swept this body continuously. A body asking for continuous detection gets it only
    /// in steps where it could pass through something (its fastest point covers more than a third of its thinnest
    /// extent in the step, until it has slowed to three quarters of that) and while it touches anything: a sweep holds a contact
    /// a little way off, where discrete contacts of a body pushed against something would break and begin again.
    /// </summary>
    public bool sweptLastStep { get; private set; }

    private void ForgetExtents() => thinnestExtent = float.NaN;

    private void ChooseDetection(RigidBody target, float deltaTime)
    {
        bool sweep = detectionMode != CollisionDetectionMode.Discrete && !isKinematicValue && ShouldSweep(target, deltaTime);
        if (target.EnableCcd != sweep)
            target.EnableCcd = sweep;
        sweptLastStep = sweep;
    }

    private bool ShouldSweep(RigidBody target, float deltaTime)
    {
        if (Touches(target))
            return true;
        if (float.IsNaN(thinnestExtent))
            MeasureExtents(target);
        float speed = ((Vector3)target.Velocity).Length() + ((Vector3)target.AngularVelocity).Length() * farthestReach;
        float allowed = DiscreteTravelShare * thinnestExtent * (sweptLastStep ? SweepRelease : 1f);
        return !(speed * deltaTime <= allowed) || World.AnythingWithin(target, speed * deltaTime);
    }

    /// <summary>Whether a contact of the body holds at least one point: one whose points all broke in the last step is letting go.</summary>
    private static bool Touches(RigidBody target)
    {
        foreach (var arbiter in target.Contacts)
        {
            if ((arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) != 0)
                return true;
        }
        return false;
    }

    private void MeasureExtents(RigidBody target)
    {
        var any = false;
        JBoundingBox total = default;
        foreach (var shape in target.Shapes)
        {
            if (!PhysicsWorld.IsSolid(shape))
                continue;
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out JBoundingBox box);
            if (any)
                JBoundingBox.CreateMerged(total, box, out total);
            else
                total = box;
            any = true;
        }
        if (!any)
        {
            thinnestExtent = 0f;
            farthestReach = 0f;
            return;
        }
        Vector3 min = total.Min, max = total.Max;
        Vector3 size = max - min;
        thinnestExtent = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        farthestReach = Vector3.Max(Vector3.Abs(min), Vector3.Abs(max)).Length();
    }
}
