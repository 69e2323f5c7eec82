/*
 * Checks how forces, torques, drag and the spin limit change a rigid body's velocity, against
 * values worked out by hand. Each test creates a runtime, takes a floating box from FloatingBox,
 * applies one influence and reads the velocities back. Changes that act over time are read after a
 * step of 0.02 s, while impulses and point velocities are read without stepping. The runtime comes
 * first in each test and is disposed at its end.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Physics.Behavior;

public sealed class ForceTests
{
    /// <summary>
    /// Gravity and angular drag are switched off so that the velocity a test reads comes from what
    /// it applied itself. Linear drag is left as it is, and the drag test sets its own.
    /// </summary>
    private static Rigidbody FloatingBox(float mass = 2f)
    {
        var box = PhysicsScene.Box(new Vector3(0f, 10f, 0f), Vector3.One, mass);
        box.useGravity = false;
        box.angularDrag = 0f;
        return box;
    }

    /// <summary>
    /// The vector has length 10, the mass is 2 kg and the step 0.02 s. Force gives 10 · 0.02 / 2 =
    /// 0.1 m/s, Acceleration leaves out the mass and gives 0.2, Impulse leaves out the time and
    /// gives 5, and VelocityChange leaves out both and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_the_velocity_of_a_2kg_body_as_its_units_say(ForceMode mode, float expectedSpeed)
    {
        using var runtime = TestRuntime.Create();
        var box = FloatingBox();
        runtime.Step(0.02f);

        box.AddForce(new Vector3(10f, 0f, 0f), mode);
        runtime.Step(0.02f);

        Assert.Equal(expectedSpeed, box.velocity.X, 3);
    }

    [Fact]
    public void A_force_off_the_centre_spins_the_body_as_the_torque_r_cross_f_says()
    {
        using var runtime = TestRuntime.Create();
        var box = FloatingBox(6f);
        var inertia = box.inertiaTensor;

        // No step follows, so the test also requires an impulse to show in both velocities as soon
        // as it is applied.
        box.AddForceAtPosition(new Vector3(0f, 0f, 10f), box.worldCenterOfMass + new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);

        // Torque impulse (0.5, 0, 0) × (0, 0, 10) = (0, -5, 0) N·m·s on a cube of 6 kg, 1 m: I = 1 kg·m².
        Assert.Equal(1f, inertia.Y, 3);
        MathAssert.Near(new Vector3(0f, -5f, 0f), box.angularVelocity, 1e-3f);
        MathAssert.Near(new Vector3(0f, 0f, 10f / 6f), box.velocity, 1e-3f);
    }

    [Fact]
    public void The_velocity_of_a_point_is_the_body_velocity_plus_spin_cross_offset()
    {
        using var runtime = TestRuntime.Create();
        var box = FloatingBox();
        box.velocity = new Vector3(1f, 0f, 0f);
        box.angularVelocity = new Vector3(0f, 2f, 0f);

        var pointVelocity = box.GetPointVelocity(box.worldCenterOfMass + new Vector3(0f, 0f, 1f));

        MathAssert.Near(new Vector3(1f, 0f, 0f) + Vector3.Cross(new Vector3(0f, 2f, 0f), new Vector3(0f, 0f, 1f)), pointVelocity);
        MathAssert.Near(new Vector3(3f, 0f, 0f), pointVelocity);
    }

    [Fact]
    public void Torque_in_force_mode_acts_over_one_step()
    {
        using var runtime = TestRuntime.Create();
        var box = FloatingBox(6f);

        // 50 N·m for 0.02 s on an inertia of 1 kg·m² gives 1 rad/s.
        box.AddTorque(new Vector3(0f, 0f, 50f));
        runtime.Step(0.02f);

        Assert.Equal(1f, box.angularVelocity.Z, 3);
    }

    [Fact]
    public void Drag_slows_the_body_by_one_over_one_plus_drag_dt_each_step()
    {
        using var runtime = TestRuntime.Create();
        var box = FloatingBox();
        box.drag = 1f;
        box.velocity = new Vector3(10f, 0f, 0f);

        PhysicsScene.Simulate(runtime, 1f);

        // One second is 50 steps, and 10 / 1.02^50 is about 3.72 m/s. A continuous decay, 10 / e,
        // would give 3.68 and fail at two decimals.
        Assert.Equal(10f * MathF.Pow(1f / 1.02f, 50), box.velocity.X, 2);
    }

    [Fact]
    public void The_angular_speed_is_held_at_its_maximum()
    {
        using var runtime = TestRuntime.Create();
        var box = FloatingBox();
        box.maxAngularVelocity = 7f;
        box.angularVelocity = new Vector3(0f, 100f, 0f);

        runtime.Step(0.02f);

        Assert.Equal(7f, box.angularVelocity.Length(), 3);
    }
}
