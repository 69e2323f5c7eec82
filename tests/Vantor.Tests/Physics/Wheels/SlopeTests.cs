using System.Numerics;

namespace Vantor.Tests.Physics.Wheels;

public class SlopeTests
{
    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(1f, 15f)]
    [InlineData(0.5f, 20f)]
    public void Brakes_hold_the_car_where_the_grip_exceeds_the_slope(float stiffness, float slopeDegrees)
    {
        Assert.True(MathF.Tan(slopeDegrees * Mathf.Deg2Rad) < stiffness);
        using var rig = WheelRig.Create(new WheelRigSetup { Stiffness = stiffness, SlopeDegrees = slopeDegrees });
        rig.Brake(3000f, 3000f);
        rig.Run(2f);
        Vector3 start = rig.Body.position;

        rig.Run(10f);

        float drift = Vector3.Distance(rig.Body.position, start);
        Assert.True(drift < 0.02f, $"drifted {drift} m in 10 s");
    }

    [Theory]
    [InlineData(0.5f, 32f)]
    [InlineData(0.3f, 20f)]
    public void Locked_wheels_slide_down_a_slope_steeper_than_the_grip(float stiffness, float slopeDegrees)
    {
        Assert.True(MathF.Tan(slopeDegrees * Mathf.Deg2Rad) > stiffness);
        using var rig = WheelRig.Create(new WheelRigSetup { Stiffness = stiffness, SlopeDegrees = slopeDegrees });
        rig.Brake(100000f, 100000f);
        rig.Run(1f);
        Vector3 start = rig.Body.position;

        rig.Run(3f);

        // Sliding friction is at most the peak grip, so the car gains at least g·(sin θ − μ·cos θ).
        float theta = slopeDegrees * Mathf.Deg2Rad;
        float leastAcceleration = rig.Setup.Gravity * (MathF.Sin(theta) - stiffness * MathF.Cos(theta));
        float downhill = -Vector3.Dot(rig.Body.position - start, rig.Forward);
        Assert.True(downhill > 0.5f * leastAcceleration * 9f * 0.9f, $"slid only {downhill} m");
        Assert.All(rig.Wheels, wheel => Assert.Equal(0f, wheel.rpm));
    }

    /// <summary>
    /// Brakes a little stronger than the slope's pull hold the car for good; a little weaker, and the wheels turn
    /// against them. The hold's corrections of the creep may ask for more than the brake withstands, which must not
    /// let go of the hold.
    /// </summary>
    [Theory]
    [InlineData(10f, 1.1f, true)]
    [InlineData(20f, 1.1f, true)]
    [InlineData(20f, 0.8f, false)]
    public void Brakes_hold_the_car_exactly_when_their_torque_withstands_the_slope(float slopeDegrees, float torqueShare, bool holds)
    {
        using var rig = WheelRig.Create(new WheelRigSetup { SlopeDegrees = slopeDegrees });
        var setup = rig.Setup;
        float pullPerWheel = setup.BodyMass * setup.Gravity * MathF.Sin(slopeDegrees * Mathf.Deg2Rad) / 4f;
        float torque = torqueShare * pullPerWheel * setup.Radius;
        rig.Brake(torque, torque);
        rig.Run(2f);
        Vector3 start = rig.Body.position;

        rig.Run(10f);

        float drift = Vector3.Distance(rig.Body.position, start);
        if (holds)
            Assert.True(drift < 0.02f, $"drifted {drift} m in 10 s");
        else
            Assert.True(drift > 1f, $"rolled only {drift} m in 10 s");
    }
}
