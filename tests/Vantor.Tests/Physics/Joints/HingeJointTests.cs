/*
 * Checks the hinge joint's limits, bounce, spring and motor. Most tests about limits and springs
 * use the door from JointScene.Door, while the lid and the wheels are built on the spot. Angles
 * are in degrees, and several tests compare the angle the joint reports with the body's real pose,
 * so the two can't drift apart unnoticed. Limits, springs and motors act after their use flag is
 * set as well as their values.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Joints;

public sealed class HingeJointTests
{
    /// <summary>
    /// The door starts at 0°, which is also its lower limit. A positive torque has to carry it to
    /// 70°, and a negative one must not move it at all.
    /// </summary>
    [Theory]
    [InlineData(300f, 70f)]
    [InlineData(-300f, 0f)]
    public void A_door_pushed_with_a_steady_torque_stops_at_its_limit(float torque, float expectedStop)
    {
        using var runtime = TestRuntime.Create();
        var hinge = JointScene.Door();
        hinge.useLimits = true;
        hinge.limits = new JointLimits(0f, 70f);
        var door = hinge.GetComponent<Rigidbody>()!;
        door.gameObject.AddComponent<SteadyTorque>().Torque = new Vector3(0f, torque, 0f);

        // Both start at the far ends of the float range, so the first sample replaces them.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        JointScene.Run(runtime, 3f, () =>
        {
            lowest = MathF.Min(lowest, hinge.angle);
            highest = MathF.Max(highest, hinge.angle);
        });

        Assert.InRange(lowest, -3f, 73f);
        Assert.InRange(highest, -3f, 73f);
        Assert.Equal(expectedStop, hinge.angle, 2f);
        // DoorAngle is worked out from the body, hinge.angle is reported by the joint. Checking
        // both catches a joint that reports the right angle for a wrong pose.
        Assert.Equal(expectedStop, JointScene.DoorAngle(door), 2f);
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), door.transform.TransformPoint(hinge.anchor)) < 0.01f, "the hinge edge stays on the hinge");
    }

    [Fact]
    public void A_lid_hinged_at_one_edge_falls_under_gravity_until_its_limit()
    {
        using var runtime = TestRuntime.Create();
        var lid = PhysicsScene.Box(new Vector3(0f, 2f, 0.5f), new Vector3(1f, 0.05f, 1f), 10f, "lid");
        var hinge = lid.gameObject.AddComponent<HingeJoint>();
        // The anchor is on the lid's near edge, so the hinge line runs through y = 2, z = 0 and
        // the lid starts level, with its weight 0.5 m out.
        hinge.anchor = new Vector3(0f, 0f, -0.5f);
        hinge.axis = Vector3.UnitX;
        hinge.useLimits = true;
        hinge.limits = new JointLimits(0f, 70f);

        var highest = 0f;
        JointScene.Run(runtime, 3f, () => highest = MathF.Max(highest, hinge.angle));

        // A turn about +X tips +Z downward: the free edge hangs 70° below the horizontal.
        Assert.InRange(highest, 60f, 73f);
        Assert.Equal(70f, hinge.angle, 2f);
        Assert.Equal(70f, Vec.Angle(Vector3.UnitZ, lid.transform.forward), 2f);
        // The angle to Z alone would be the same for a lid standing up by 70°, so the sign of Y
        // settles the direction.
        Assert.True(lid.transform.forward.Y < 0f);
    }

    [Fact]
    public void A_bouncy_limit_sends_the_door_back_and_a_dead_one_holds_it()
    {
        // Runs the same swing in a runtime of its own, disposed before the next call, and returns
        // how many degrees the door came back from its 30° limit.
        float Rebound(float bounciness)
        {
            using var runtime = TestRuntime.Create();
            var hinge = JointScene.Door();
            hinge.useLimits = true;
            hinge.limits = new JointLimits(-70f, 30f, bounciness);
            var door = hinge.GetComponent<Rigidbody>()!;
            // Swinging at 3 rad/s about the hinge: the centre of mass, 0.5 m out, moves with it.
            door.angularVelocity = new Vector3(0f, 3f, 0f);
            door.velocity = Vector3.Cross(door.angularVelocity, new Vector3(0.5f, 0f, 0f));
            var lowestAfterHit = float.MaxValue;
            var hit = false;
            JointScene.Run(runtime, 1.5f, () =>
            {
                // Once set, the flag stays set. Without it the starting angle of 0° would count as
                // a rebound of 30°. The threshold is 2° short of the limit, so the door counts as
                // having arrived even if no sample falls exactly on it.
                hit |= hinge.angle > 28f;
                if (hit)
                    lowestAfterHit = MathF.Min(lowestAfterHit, hinge.angle);
            });
            Assert.True(hit);
            return 30f - lowestAfterHit;
        }

        Assert.True(Rebound(0f) < 3f, "a limit without bounciness stops the door");
        Assert.True(Rebound(0.8f) > 30f, "a bouncy limit swings it back a long way");
    }

    [Fact]
    public void A_spring_turns_the_door_to_its_target_angle_and_back_after_a_push()
    {
        using var runtime = TestRuntime.Create();
        var hinge = JointScene.Door();
        hinge.useSpring = true;
        hinge.spring = new JointSpring(400f, 40f, 30f);
        var door = hinge.GetComponent<Rigidbody>()!;

        PhysicsScene.Simulate(runtime, 4f);
        // The hinge's limits aren't used here, so the spring alone has to stop the door at 30°.
        Assert.Equal(30f, hinge.angle, 1f);
        Assert.Equal(30f, JointScene.DoorAngle(door), 1f);

        door.AddTorque(new Vector3(0f, -200f, 0f), ForceMode.Impulse);
        runtime.Step(0.02f);
        // Read after a single step, before the spring can bring the door back. Falling below 25°
        // requires a turn of more than 5° in 0.02 s.
        Assert.True(hinge.angle < 25f, "the push moves the door off its target");
        PhysicsScene.Simulate(runtime, 4f);
        Assert.Equal(30f, hinge.angle, 1f);
    }

    [Fact]
    public void A_motor_spins_a_wheel_at_its_target_speed()
    {
        using var runtime = TestRuntime.Create();
        var wheel = PhysicsScene.Sphere(new Vector3(0f, 2f, 0f), 0.3f, 15f, "wheel");
        wheel.angularDrag = 0f;
        var hinge = wheel.gameObject.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitX;
        hinge.useMotor = true;
        // The motor's target and hinge.velocity are in degrees per second, the body's angular
        // velocity in radians: 360 corresponds to 2π, about 6.28 rad/s.
        hinge.motor = new JointMotor(360f, 50f);

        PhysicsScene.Simulate(runtime, 2f);

        Assert.Equal(360f, hinge.velocity, 2f);
        Assert.Equal(2f * MathF.PI, wheel.angularVelocity.X, 0.05f);
        Assert.Equal(0f, wheel.angularVelocity.Y, 0.01f);
        // Gravity is still on and there is no ground, so the hinge alone keeps the wheel at its
        // height.
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 0f), wheel.position) < 0.01f, "the axle holds the wheel up");
    }

    [Theory]
    [InlineData(false, 360f)]
    [InlineData(true, 720f)]
    public void A_free_spinning_motor_lets_a_faster_wheel_coast(bool freeSpin, float expectedSpeed)
    {
        using var runtime = TestRuntime.Create();
        var wheel = PhysicsScene.Sphere(new Vector3(0f, 2f, 0f), 0.3f, 15f, "wheel");
        wheel.angularDrag = 0f;
        var hinge = wheel.gameObject.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitX;
        hinge.useMotor = true;
        hinge.motor = new JointMotor(360f, 50f, freeSpin);
        // 4π rad/s is 720° per second, twice the motor's target. Without free spin the motor has
        // to brake the wheel to 360, with it the wheel must keep its speed, which also needs
        // angular drag to be off.
        wheel.angularVelocity = new Vector3(4f * MathF.PI, 0f, 0f);

        PhysicsScene.Simulate(runtime, 2f);

        Assert.Equal(expectedSpeed, hinge.velocity, 5f);
    }
}
