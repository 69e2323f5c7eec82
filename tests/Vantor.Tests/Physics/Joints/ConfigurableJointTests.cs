/*
 * Checks the configurable joint in the roles it can play: a rigid weld, a linear limit with or
 * without a spring, and a hinge with twist limits. The last test compares a hinge with collision
 * between the joined bodies on and off. Scenes are built from boxes, and JointBreakTests.Welded,
 * SteadyTorque and JointScene supply the shared settings, the drive and the sampling. Where an
 * extreme matters, a callback passed to JointScene.Run records it during the run, since the final
 * pose wouldn't show it.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Joints;

public sealed class ConfigurableJointTests
{
    [Fact]
    public void A_welded_trailer_follows_its_car_through_a_turn()
    {
        using var runtime = TestRuntime.Create();
        // Nothing supports the two bodies, so gravity is switched off to let them float at their
        // height.
        Vantor.Physics.Physics.gravity = Vector3.Zero;
        var car = PhysicsScene.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f, "car");
        var trailer = PhysicsScene.Box(new Vector3(0f, 1f, -4.5f), new Vector3(2f, 1.4f, 3f), 500f, "trailer");
        var hitch = JointBreakTests.Welded(trailer.gameObject.AddComponent<ConfigurableJoint>());
        hitch.connectedBody = car;
        // The anchor is in the trailer's own space: -4.5 + 2 puts it at z = -2.5, in the gap
        // between the car's rear at -2.25 and the trailer's front at -3. The car's anchor isn't
        // set, so the joint has to place it at the same point.
        hitch.anchor = new Vector3(0f, 0f, 2f);
        // Measured in the car's space, the offset stays constant however the car moves and turns.
        var offset = car.transform.InverseTransformPoint(trailer.position);

        // Both bodies start at the same velocity, so the weld isn't loaded by a jolt at the start.
        car.velocity = new Vector3(0f, 0f, 10f);
        trailer.velocity = new Vector3(0f, 0f, 10f);
        car.gameObject.AddComponent<SteadyTorque>().Torque = new Vector3(0f, 3000f, 0f);
        PhysicsScene.Simulate(runtime, 3f);

        Assert.True(Vec.Angle(Vector3.UnitZ, car.transform.forward) > 20f, "the car turned");
        Assert.True(Vector3.Distance(offset, car.transform.InverseTransformPoint(trailer.position)) < 0.05f, "the trailer kept its place behind the car");
        // A dot product of 0.9999 between two rotations allows about 1.6° between them.
        Assert.True(Quaternion.Dot(car.rotation, trailer.rotation) > 0.9999f, "the trailer turned with the car");
    }

    [Fact]
    public void A_connected_anchor_set_with_automatic_placing_off_draws_the_two_anchors_together()
    {
        using var runtime = TestRuntime.Create();
        Vantor.Physics.Physics.gravity = Vector3.Zero;
        var car = PhysicsScene.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 1.4f, 4.5f), 1500f, "car");
        var trailer = PhysicsScene.Box(new Vector3(0f, 1f, -4.3f), new Vector3(2f, 1.4f, 3f), 500f, "trailer");
        var hitch = JointBreakTests.Welded(trailer.gameObject.AddComponent<ConfigurableJoint>());
        // Switched off before the car is connected, so that connecting can't place an anchor of
        // its own and the one set below counts.
        hitch.autoConfigureConnectedAnchor = false;
        hitch.connectedBody = car;
        hitch.anchor = new Vector3(0f, 0f, 1.5f);
        hitch.connectedAnchor = new Vector3(0f, 0f, -2.5f);

        PhysicsScene.Simulate(runtime, 2f);

        // The anchors started 0.3 m apart; placing the connected one automatically would have kept that gap.
        Assert.True(Vector3.Distance(car.transform.TransformPoint(hitch.connectedAnchor), trailer.transform.TransformPoint(hitch.anchor)) < 0.01f);
    }

    /// <summary>
    /// Zero spring and damper stand for a hard limit, the second case for a soft one that gives way
    /// under load.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20000f, 1000f)]
    public void A_limited_anchor_hangs_at_the_end_of_its_linear_limit(float spring, float damper)
    {
        using var runtime = TestRuntime.Create();
        var weight = PhysicsScene.Box(new Vector3(0f, 5f, 0f), new Vector3(0.4f, 0.4f, 0.4f), 10f, "bumper");
        var joint = weight.gameObject.AddComponent<ConfigurableJoint>();
        // No connected body is set, so the weight hangs from the place in the world where it was
        // created. It falls freely through the 0.1 m of play and meets the limit at about 1.4 m/s.
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Limited;
        joint.angularXMotion = joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        joint.linearLimit = new SoftJointLimit(0.1f);
        joint.linearLimitSpring = new SoftJointLimitSpring(spring, damper);

        var lowest = 5f;
        JointScene.Run(runtime, 3f, () => lowest = MathF.Min(lowest, weight.position.Y));

        // Past the limit the spring carries the 98 N weight: it sags 98 / 20000 m = 5 mm further.
        var sag = spring > 0f ? 10f * 9.81f / spring : 0f;
        Assert.Equal(5f - 0.1f - sag, weight.position.Y, 0.005f);
        // Some overshoot is allowed: 1 cm at the hard limit, and about 2.5 cm with the spring,
        // where three times the sag of 4.9 mm is added.
        Assert.True(lowest > 5f - 0.1f - 3f * sag - 0.01f, $"the anchor stayed near its limit, lowest {lowest}");
        Assert.Equal(0f, weight.position.X, 0.001f);
    }

    [Fact]
    public void A_spring_limit_lets_a_knocked_bumper_wobble_back_inside()
    {
        using var runtime = TestRuntime.Create();
        Vantor.Physics.Physics.gravity = Vector3.Zero;
        var bumper = PhysicsScene.Box(new Vector3(0f, 1f, 0f), new Vector3(1.8f, 0.3f, 0.3f), 8f, "bumper");
        var joint = bumper.gameObject.AddComponent<ConfigurableJoint>();
        // Y alone is left free to move, so the bumper can travel up and down but neither sideways
        // nor in rotation.
        joint.xMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Limited;
        joint.angularXMotion = joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        joint.linearLimit = new SoftJointLimit(0.05f);
        joint.linearLimitSpring = new SoftJointLimitSpring(5000f, 50f);

        bumper.velocity = new Vector3(0f, -3f, 0f);
        var lowest = 1f;
        // The first half second records the deepest point of the swing, and the three seconds
        // after it give the damper time to calm the bumper.
        JointScene.Run(runtime, 0.5f, () => lowest = MathF.Min(lowest, bumper.position.Y));
        PhysicsScene.Simulate(runtime, 3f);

        // 3 m/s into a 5000 N/m spring on 8 kg overruns the limit by about v·√(m/k) = 0.12 m.
        Assert.InRange(1f - lowest, 0.1f, 0.2f);
        // The spring acts outside the limit of 0.05 m, so the bumper may come to rest anywhere
        // inside it and not just at its starting height. The extra 1 mm is tolerance.
        Assert.InRange(bumper.position.Y, 1f - 0.051f, 1f + 0.051f);
        Assert.Equal(0f, bumper.position.X, 0.001f);
    }

    [Fact]
    public void A_door_like_joint_swings_within_its_twist_limits_and_nowhere_else()
    {
        using var runtime = TestRuntime.Create();
        var door = PhysicsScene.Box(new Vector3(0.5f, 1f, 0f), new Vector3(1f, 2f, 0.1f), 20f, "door");
        var joint = door.gameObject.AddComponent<ConfigurableJoint>();
        // The door's centre is 0.5 m from the hinge line, so this anchor lies on its edge, at (0,
        // 1, 0) in the world.
        joint.anchor = new Vector3(-0.5f, 0f, 0f);
        // The angular X settings refer to this axis, not to the world's X. With the axis pointing
        // up, the twist limits below become the door's opening angle.
        joint.axis = Vector3.UnitY;
        joint.secondaryAxis = Vector3.UnitX;
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Limited;
        joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        joint.lowAngularXLimit = new SoftJointLimit(0f);
        joint.highAngularXLimit = new SoftJointLimit(70f);
        // The parts about X and Z push against the locked rotations, so the test also shows that
        // these hold under load.
        door.gameObject.AddComponent<SteadyTorque>().Torque = new Vector3(100f, 300f, 100f);

        var highest = 0f;
        JointScene.Run(runtime, 3f, () => highest = MathF.Max(highest, JointScene.DoorAngle(door)));

        // The highest angle is taken during the run, so it also bounds how far the door overshoots
        // its 70° limit.
        Assert.InRange(highest, 65f, 73f);
        Assert.Equal(70f, JointScene.DoorAngle(door), 2f);
        Assert.True(Vec.Angle(Vector3.UnitY, door.transform.up) < 1f, "the door stays upright");
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), door.transform.TransformPoint(joint.anchor)) < 0.01f);
    }

    /// <summary>
    /// At 3 rad/s the flap would turn about 258° in 1.5 s. The upper bound of 180 therefore relies
    /// on hinge.angle not counting past half a turn. With collision on, the post's side stops it
    /// near 90°.
    /// </summary>
    [Theory]
    [InlineData(false, 150f, 180f)]
    [InlineData(true, 80f, 100f)]
    public void A_flap_swings_through_its_post_unless_collision_is_enabled(bool enableCollision, float lowestReach, float highestReach)
    {
        using var runtime = TestRuntime.Create();
        var post = PhysicsScene.Box(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), 50f, "post");
        post.isKinematic = true;
        // Hinged on the post's corner edge; a quarter turn lays it flat against the post's side, more would cut into the post.
        var flap = PhysicsScene.Box(new Vector3(1f, 1f, 0.6f), new Vector3(1f, 1f, 0.2f), 5f, "flap");
        flap.angularDrag = 0f;
        var hinge = flap.gameObject.AddComponent<HingeJoint>();
        hinge.connectedBody = post;
        hinge.anchor = new Vector3(-0.5f, 0f, -0.1f);
        hinge.axis = Vector3.UnitY;
        hinge.enableCollision = enableCollision;
        flap.angularVelocity = new Vector3(0f, 3f, 0f);
        // A body turning about its edge also moves its centre. The offset from hinge to centre is
        // the anchor reversed, (0.5, 0, 0.1), which gives (0.3, 0, -1.5) m/s. Without it the joint
        // would have to correct the motion in its first step and change the spin.
        flap.velocity = Vector3.Cross(flap.angularVelocity, new Vector3(0.5f, 0f, 0.1f));

        var reach = 0f;
        JointScene.Run(runtime, 1.5f, () => reach = MathF.Max(reach, hinge.angle));

        Assert.InRange(reach, lowestReach, highestReach);
    }
}
