/*
 * Compares the car's measured acceleration under rear-wheel drive with what torque, grip and load
 * allow. Both tests let the rig settle, apply the torque, run on so that the onset is left out,
 * and only then measure the gain in speed over a fixed time.
 */
namespace Vantor.Tests.Physics.Wheels;

public class AccelerationTests
{
    [Theory]
    [InlineData(300f)]
    [InlineData(700f)]
    public void Drive_torque_below_the_traction_limit_accelerates_the_car_by_torque_over_radius(float torquePerWheel)
    {
        using var rig = WheelRig.Create();
        rig.Run(1f);
        rig.DriveRear(torquePerWheel);
        rig.Run(1f);
        float startSpeed = rig.ForwardSpeed;

        rig.Run(3f);

        var setup = rig.Setup;
        float meanSpeed = (startSpeed + rig.ForwardSpeed) / 2f;
        // Each of the four wheels loses a torque of 0.25·v/r, which is a force of 0.25·v/r² at the
        // ground. The mean speed stands for the whole window because this drag grows linearly with
        // speed.
        float axleDamping = 4f * 0.25f * meanSpeed / (setup.Radius * setup.Radius);
        float expected = (2f * torquePerWheel / setup.Radius - axleDamping) / setup.EffectiveMass;
        float acceleration = (rig.ForwardSpeed - startSpeed) / 3f;
        Assert.Equal(expected, acceleration, expected * 0.05f);
    }

    [Fact]
    public void Absurd_torque_spins_the_wheels_and_the_push_stays_within_the_grip()
    {
        using var rig = WheelRig.Create();
        rig.Run(1f);
        rig.DriveRear(1e9f);
        rig.Run(0.5f);
        float startSpeed = rig.ForwardSpeed;

        rig.Run(2f);

        var setup = rig.Setup;
        float weight = setup.BodyMass * setup.Gravity;
        float mu = setup.ForwardFriction.PeakGrip;
        float transfer = weight * mu * rig.CenterOfMassHeightAboveGround() / setup.Wheelbase;
        float acceleration = (rig.ForwardSpeed - startSpeed) / 2f;
        // The lower bound takes sliding grip on the rear axle's static half of the weight; the
        // upper one takes peak grip on that half plus the load shifted back at an acceleration of
        // mu·g.
        float least = setup.ForwardFriction.asymptoteValue * weight / 2f / setup.BodyMass;
        float most = mu * (weight / 2f + transfer) / setup.BodyMass;
        Assert.True(rig.StateIsFinite());
        Assert.InRange(acceleration, least * 0.9f, most * 1.05f);
        Assert.All(rig.Rear, wheel =>
        {
            wheel.GetGroundHit(out var hit);
            Assert.True(hit.forwardSlip > setup.ForwardFriction.asymptoteSlip, "the driven wheels spin");
        });
    }
}
