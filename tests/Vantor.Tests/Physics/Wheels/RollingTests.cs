/*
 * Checks that free-rolling wheels turn at the rate the car's speed calls for and take little speed
 * from it. One test coasts for seconds and compares the loss with axle damping, one starts car and
 * wheels together at speed, and one feeds in NaN.
 */
namespace Vantor.Tests.Physics.Wheels;

public class RollingTests
{
    [Fact]
    public void A_coasting_car_turns_its_wheels_at_the_rolling_rate_and_slows_only_by_rolling_resistance()
    {
        using var rig = WheelRig.Create();
        rig.Body.velocity = rig.Forward * 15f;
        rig.Run(2f);

        float speed = rig.ForwardSpeed;
        float rollingRpm = speed / (2f * MathF.PI * rig.Setup.Radius) * 60f;
        Assert.All(rig.Wheels, wheel => Assert.Equal(rollingRpm, wheel.rpm, rollingRpm * 0.02f));

        float previous = speed;
        bool slowing = true;
        rig.Run(5f, () =>
        {
            // Each reading is compared with the one before it, so a brief rise in speed is caught
            // even if the car ends slower; 1e-4 allows for rounding.
            slowing &= rig.ForwardSpeed <= previous + 1e-4f;
            previous = rig.ForwardSpeed;
        });

        // The axle damping torque c·ω = c·v/r on each wheel slows the car exponentially at rate 4c / (r²·m_eff).
        var setup = rig.Setup;
        float rate = 4f * 0.25f / (setup.Radius * setup.Radius * setup.EffectiveMass);
        float predictedLoss = speed * (1f - MathF.Exp(-rate * 5f));
        float loss = speed - rig.ForwardSpeed;
        Assert.True(slowing, "speed rose while coasting");
        Assert.InRange(loss, predictedLoss * 0.7f, predictedLoss * 1.5f);
    }

    [Fact]
    public void A_car_placed_at_speed_with_its_wheels_rolling_keeps_its_speed_through_the_first_steps()
    {
        using var rig = WheelRig.Create();
        rig.Run(1f);
        rig.Body.velocity = rig.Forward * 27.8f;
        // The car has been standing, so its wheels must be given the matching spin; otherwise the
        // tyres would have to spin them up and take speed from the car.
        foreach (var wheel in rig.Wheels)
            wheel.SetRollingSpeed(27.8f);

        rig.Run(0.1f);

        Assert.InRange(rig.ForwardSpeed, 27.6f, 27.8f);
        Assert.All(rig.Wheels, wheel => Assert.Equal(27.8f / rig.Setup.Radius * 60f / (2f * MathF.PI), wheel.rpm, 10f));
    }

    [Fact]
    public void Rolling_at_a_speed_that_is_not_a_number_is_refused_with_a_warning()
    {
        using var rig = WheelRig.Create();
        var wheel = rig.Wheels[0];

        wheel.SetRollingSpeed(float.NaN);

        // No step has run, so 0 rpm shows that the NaN did not reach the wheel's spin.
        Assert.Equal(0f, wheel.rpm);
        Assert.True(rig.Log.Contains(LogType.Warning, "cannot roll"));
    }
}
