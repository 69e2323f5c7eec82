/*
 * Checks when a loaded joint breaks and what the break leaves behind. Hang builds a box held up by
 * the chosen joint, with a JointBreakRecorder on the same object; each test then simulates and
 * reads the recorded values and the joint's state. The force tests rest on the 981 N weight lying
 * between their two limits, 500 N and 2000 N. The torque test rules out a break by force and
 * twists the box instead.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Joints;

public sealed class JointBreakTests
{
    public enum Kind { Fixed, Weld, Hinge }

    /// <summary>A 100 kg box (weight 981 N) hanging in the air from the world by its top face.</summary>
    private static Joint Hang(Kind kind, float breakForce)
    {
        var box = PhysicsScene.Box(new Vector3(0f, 5f, 0f), Vector3.One, 100f, "load");
        box.gameObject.AddComponent<JointBreakRecorder>();
        Joint joint = kind switch
        {
            Kind.Fixed => box.gameObject.AddComponent<FixedJoint>(),
            Kind.Weld => Welded(box.gameObject.AddComponent<ConfigurableJoint>()),
            _ => box.gameObject.AddComponent<HingeJoint>(),
        };
        joint.anchor = new Vector3(0f, 0.5f, 0f);
        joint.breakForce = breakForce;
        return joint;
    }

    /// <summary>
    /// Locking all three linear and all three angular motions leaves the joint no freedom, so it
    /// holds like a fixed one. The same instance is returned, which lets Hang call this inside its
    /// switch.
    /// </summary>
    internal static ConfigurableJoint Welded(ConfigurableJoint joint)
    {
        joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = joint.angularYMotion = joint.angularZMotion = ConfigurableJointMotion.Locked;
        return joint;
    }

    [Theory]
    [InlineData(Kind.Fixed)]
    [InlineData(Kind.Weld)]
    [InlineData(Kind.Hinge)]
    public void A_joint_weaker_than_its_load_breaks_once_and_lets_the_load_fall(Kind kind)
    {
        using var runtime = TestRuntime.Create();
        var joint = Hang(kind, breakForce: 500f);
        var recorder = joint.GetComponent<JointBreakRecorder>()!;
        var load = joint.GetComponent<Rigidbody>()!;

        PhysicsScene.Simulate(runtime, 1f);

        var force = Assert.Single(recorder.Forces);
        Assert.InRange(force, 500f, 5000f);
        Assert.True(joint.IsDestroyed);
        Assert.Null(load.GetComponent<Joint>());
        // One second of free fall covers about 9.81 / 2 = 4.9 m, which takes the box from 5 m to
        // about 0.1 m.
        Assert.True(load.position.Y < 1f, $"the load fell free, at {load.position.Y} m");
    }

    [Theory]
    [InlineData(Kind.Fixed)]
    [InlineData(Kind.Weld)]
    [InlineData(Kind.Hinge)]
    public void A_joint_stronger_than_its_load_holds_and_reports_the_weight_it_carries(Kind kind)
    {
        using var runtime = TestRuntime.Create();
        var joint = Hang(kind, breakForce: 2000f);
        var load = joint.GetComponent<Rigidbody>()!;

        PhysicsScene.Simulate(runtime, 2f);

        Assert.Empty(joint.GetComponent<JointBreakRecorder>()!.Forces);
        Assert.False(joint.IsDestroyed);
        Assert.Equal(5f, load.position.Y, 0.01f);
        Assert.Equal(981f, joint.currentForce, 30f);
    }

    [Fact]
    public void A_torque_above_the_break_torque_breaks_a_weld()
    {
        using var runtime = TestRuntime.Create();
        // With an infinite break force only torque can break the joint. The anchor sits straight
        // above the box's centre, so the weight adds no twist and the steady 150 N·m alone exceeds
        // the limit of 100.
        var joint = Hang(Kind.Fixed, float.PositiveInfinity);
        joint.breakTorque = 100f;
        joint.gameObject.AddComponent<SteadyTorque>().Torque = new Vector3(0f, 150f, 0f);

        PhysicsScene.Simulate(runtime, 0.5f);

        var torque = Assert.Single(joint.GetComponent<JointBreakRecorder>()!.Forces);
        Assert.InRange(torque, 100f, 1000f);
        Assert.True(joint.IsDestroyed);
    }
}
