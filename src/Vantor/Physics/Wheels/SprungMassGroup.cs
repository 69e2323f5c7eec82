using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Physics;

/// <summary>
/// The wheels of one body, the ground shapes round them in the current step, and how its mass is shared among them. The shares are the smallest set (in the least-squares
/// sense) that adds up to the whole mass and balances about the centre of mass in the body's horizontal plane, clipped
/// to non-negative; they are solved again whenever the mass, the centre of mass or the set of wheels changes.
/// </summary>
internal sealed class SprungMassGroup
{
    private static readonly ConditionalWeakTable<Rigidbody, SprungMassGroup> Groups = new();

    // Keeps the balance equations solvable for wheels in a line (a two-wheeler): that direction then gets no moment.
    private const float Regularisation = 1e-4f;

    private readonly List<WheelCollider> wheels = [];
    private readonly List<float> shares = [];
    private readonly List<IDynamicTreeProxy> groundShapes = [];
    private int groundShapesStep = -1;
    private float solvedMass = float.NaN;
    private Vector3 solvedCenterOfMass;
    private bool dirty = true;

    public static SprungMassGroup Join(Rigidbody body, WheelCollider wheel)
    {
        var group = Groups.GetValue(body, _ => new SprungMassGroup());
        group.wheels.Add(wheel);
        group.dirty = true;
        return group;
    }

    public int WheelCount => wheels.Count;

    public void Leave(WheelCollider wheel)
    {
        wheels.Remove(wheel);
        dirty = true;
    }

    /// <summary>
    /// The shapes the wheels' probes can meet in this step: gathered once per step for all the body's wheels, so the
    /// wheels look through the world's tree once instead of once per sweep and ray.
    /// </summary>
    public List<IDynamicTreeProxy> GroundShapesAround(PhysicsWorld world, Rigidbody body)
    {
        if (groundShapesStep == world.StepCount)
            return groundShapes;
        groundShapesStep = world.StepCount;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var any = false;
        foreach (var wheel in wheels)
            any |= wheel.AddProbeSpace(ref min, ref max);
        if (any)
            world.GatherSolids(new JBoundingBox(min, max), body, groundShapes);
        else
            groundShapes.Clear();
        return groundShapes;
    }

    public float SprungMassOf(WheelCollider wheel, Rigidbody body)
    {
        float mass = body.mass;
        Vector3 centerOfMass = body.centerOfMass;
        if (dirty || mass != solvedMass || centerOfMass != solvedCenterOfMass)
            Solve(body, mass, centerOfMass);
        int index = wheels.IndexOf(wheel);
        return index < 0 ? 0f : shares[index] * mass;
    }

    private void Solve(Rigidbody body, float mass, Vector3 centerOfMass)
    {
        dirty = false;
        solvedMass = mass;
        solvedCenterOfMass = centerOfMass;
        shares.Clear();
        int count = wheels.Count;
        if (count == 0)
            return;

        // Normal equations of "shares sum to 1, their x and z moments about the centre of mass vanish".
        double sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        Span<Vector2> offsets = count <= 32 ? stackalloc Vector2[count] : new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 local = body.transform.InverseTransformPoint(wheels[i].transform.TransformPoint(wheels[i].center)) - centerOfMass;
            offsets[i] = new Vector2(local.X, local.Z);
            sx += local.X;
            sz += local.Z;
            sxx += local.X * local.X;
            sxz += local.X * local.Z;
            szz += local.Z * local.Z;
        }

        // Least-norm shares: share_i = constant + perX·x_i + perZ·z_i, with the coefficients from the 3×3 normal
        // equations [n sx sz; sx sxx sxz; sz sxz szz]·(constant, perX, perZ) = (1, 0, 0), solved by Cramer's rule.
        double spread = Regularisation * (1 + sxx + szz);
        sxx += spread;
        szz += spread;
        double minorX = sxx * szz - sxz * sxz;
        double minorY = sx * szz - sxz * sz;
        double minorZ = sx * sxz - sxx * sz;
        double determinant = count * minorX - sx * minorY + sz * minorZ;
        double constant = 1.0 / count, perX = 0, perZ = 0;
        if (Math.Abs(determinant) > 1e-12)
        {
            constant = minorX / determinant;
            perX = -minorY / determinant;
            perZ = minorZ / determinant;
        }

        double total = 0;
        for (int i = 0; i < count; i++)
        {
            double share = Math.Max(0, constant + perX * offsets[i].X + perZ * offsets[i].Y);
            shares.Add((float)share);
            total += share;
        }

        for (int i = 0; i < count; i++)
            shares[i] = total > 0 ? (float)(shares[i] / total) : 1f / count;
    }
}
