/*
 * Exercises the helper components in a scene without ground: aerodynamic force, fixed centre of
 * mass, shuttle, spinner and facing node. Each test builds its objects by hand, sets the
 * component's fields and only then runs the scene, because the components take up their settings
 * and look for what they need once the runtime steps. Box makes a weightless body and Shuttle puts
 * a MoveRB on one, so the movement seen comes from the component under test. Expected positions
 * are worked out from steps of 0.02 s.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Bodies;

/// <summary>The small components designers put on vehicles and scene bodies, in a real runtime stepped at 0.02 s.</summary>
public sealed class BodyHelperTests : IDisposable
{
    /// <summary>
    /// Without ground nothing collides with the bodies, which are built at or near the origin.
    /// </summary>
    private readonly DrivingScene scene = new(withGround: false);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The share of force equals the share of the top speed and stops at 1, so twice the maximum
    /// speed gives no more than the full force.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void The_aerodynamic_force_grows_with_speed_up_to_its_maximum(float shareOfMaxSpeed, float shareOfForce)
    {
        var car = scene.SpawnCar();
        var wing = new GameObject("Wing");
        wing.transform.SetParent(car.transform, false);
        var force = wing.AddComponent<AerodynamicForce>();
        force.MaxForvardForce = 200f;
        // The wing finds its car through its parent when it starts, which takes a step.
        scene.Run(DrivingScene.Step);

        Assert.Same(car, force.Vehicle);
        // Only the forward part, 200, is set by the test; the -1000 downward is the component's
        // own default. At half speed the result is (0, -500, 100).
        Assert.Equal(new Vector3(0f, -1000f, 200f) * shareOfForce, force.ForceAt(shareOfMaxSpeed * force.MaxSpeed), new VectorTolerance(1e-3f));
    }

    [Fact]
    public void Helpers_without_what_they_need_say_so_and_remove_themselves()
    {
        // Neither object has what its component looks for: the wing has no car above it and the
        // crate has no Rigidbody.
        var loose = new GameObject("Loose wing").AddComponent<AerodynamicForce>();
        var marker = new GameObject("Crate").AddComponent<SetCOMRB>();
        scene.Run(DrivingScene.Step);

        Assert.Contains(AerodynamicForce.VehicleNotFoundError, scene.Errors);
        Assert.Contains("[Crate.SetCOMRB] Without Rigidbody", scene.Errors);
        Assert.True(loose.IsDestroyed);
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void A_fixed_centre_of_mass_is_given_to_the_body_when_it_starts()
    {
        var crate = Box("Crate", Vector3.Zero, kinematic: false);
        // The position is assigned before the first step, since the component hands it to the body
        // when it starts.
        crate.gameObject.AddComponent<SetCOMRB>().ComPos = new Vector3(0f, -0.3f, 0.2f);
        scene.Run(DrivingScene.Step);

        Assert.Equal(new Vector3(0f, -0.3f, 0.2f), crate.centerOfMass);
    }

    /// <summary>
    /// Both ways of moving the platform must give the same positions step for step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shuttle_5_m_long_at_10_m_s_arrives_in_half_a_second_and_turns_back_in_the_step_it_arrives(bool movedThroughTheStep)
    {
        var platform = Shuttle(new Vector3(0f, 1f, 0f), new Vector3(5f, 1f, 0f), movedThroughTheStep);
        var positions = new List<float>();
        // Entry i holds the position after step i + 1. The run covers 31 steps, so it ends about
        // 1.2 m into the way back, well before the next turn.
        scene.Run(0.62f, () => positions.Add(platform.RB!.position.X));

        // Put on its start as it starts, the platform moves 0.2 m in every step: at the end after the 25th.
        Assert.Equal(4.8f, positions[23], 1e-4f);
        Assert.Equal(5f, positions[24], 1e-4f);
        Assert.Equal(4.8f, positions[25], 1e-4f);
        // The start is the target again, which shows the turn was made rather than the platform
        // merely bouncing off its end.
        Assert.Equal(new Vector3(0f, 1f, 0f), platform.TargetPosition);
    }

    [Fact]
    public void A_shuttle_whose_ends_coincide_stays_put_and_its_ends_are_in_its_parent_s_space()
    {
        var parent = new GameObject("Rig");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        // Ends that coincide give a path of zero length, which has no direction; a NaN from
        // normalising it would fail the position check below. The local (0, 2, 0) becomes (10, 2,
        // 0) under the moved parent.
        var platform = Shuttle(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 0f), movedThroughTheStep: false, parent.transform);
        scene.Run(1f);

        Assert.Equal(new Vector3(10f, 2f, 0f), platform.GlobalStartPosition);
        Assert.Equal(new Vector3(10f, 2f, 0f), platform.RB!.position, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void A_spinner_at_90_degrees_a_second_about_its_up_axis_turns_a_quarter_turn_in_a_second()
    {
        var body = Box("Spinner", Vector3.Zero, kinematic: true, Quat.Euler(30f, 0f, 0f));
        // Degrees per second about the body's own axes: 50 steps of 0.02 s turn it 1.8° each.
        body.gameObject.AddComponent<RotateRB>().RotateVelocity = new Vector3(0f, 90f, 0f);
        scene.Run(1f);

        // About its own tilted up axis: the tilt stays, the forward direction turns a quarter round that axis.
        var expected = Quat.Euler(30f, 0f, 0f) * Quat.AngleAxis(90f, Vector3.UnitY);
        // The half degree of tolerance is less than one step's turn of 1.8°, so a step too many or
        // too few would fail.
        Assert.True(Quat.Angle(expected, body.rotation) < 0.5f, $"turned to {Quat.EulerAngles(body.rotation)}");
    }

    [Fact]
    public void A_facing_node_looks_at_its_target_in_its_parent_s_space_with_its_offsets()
    {
        var parent = new GameObject("Turret base");
        // With the parent turned, a world rotation written as a local one would leave the node
        // facing +X instead of the target on +Z.
        parent.transform.rotation = Quat.Euler(0f, 90f, 0f);
        var node = new GameObject("Barrel");
        node.transform.SetParent(parent.transform, false);
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 0f, 10f);
        var look = node.AddComponent<LookAtTransform>();
        look.TargetTransform = target.transform;
        look.RotationOffset = new Vector3(0f, 0f, 20f);
        scene.Run(DrivingScene.Step);

        // Toward the target, then rolled by the offset about the direction it faces.
        var expected = Quat.LookRotation(Vector3.UnitZ, Vector3.UnitY) * Quat.Euler(0f, 0f, 20f);
        // Compared in world space, so the node must have undone its parent's quarter turn.
        Assert.True(Quat.Angle(expected, node.transform.rotation) < 0.01f, $"faces {Quat.EulerAngles(node.transform.rotation)}");
    }

    /// <summary>
    /// Makes a platform whose ends are given in the space of the parent, or of the world when there
    /// is none. The ends are set before any step runs, because the platform is put on its start
    /// when it starts.
    /// </summary>
    private MoveRB Shuttle(Vector3 start, Vector3 end, bool movedThroughTheStep, Transform? parent = null)
    {
        var body = Box("Platform", Vector3.Zero, kinematic: true);
        // Passing false keeps the local position, so the platform takes its place relative to the
        // parent instead of staying where it was in the world.
        if (parent is not null)
            body.transform.SetParent(parent, false);
        var shuttle = body.gameObject.AddComponent<MoveRB>();
        (shuttle.StartPosition, shuttle.EndPosition, shuttle.UseRBMovePosition) = (start, end, movedThroughTheStep);
        return shuttle;
    }

    /// <summary>
    /// Builds a slab with a collider and a body at the given pose; a null rotation means none.
    /// Gravity is off so that a body that isn't kinematic stays in place as well.
    /// </summary>
    private static Rigidbody Box(string name, Vector3 position, bool kinematic, Quaternion? rotation = null)
    {
        var box = new GameObject(name);
        box.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        box.AddComponent<BoxCollider>().size = new Vector3(2f, 0.2f, 2f);
        var body = box.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        body.useGravity = false;
        return body;
    }
}
