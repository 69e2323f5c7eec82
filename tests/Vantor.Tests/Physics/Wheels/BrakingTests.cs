/*
 * Measures how hard the car brakes and compares it with the grip its tyres have. Two tests lock
 * the wheels with a huge torque, wait 0.4 s for the onset to pass, and read the speed lost over
 * the next second; the third brakes just below the limit and measures the stopping distance.
 */
namespace Vantor.Tests.Physics.Wheels;

public class BrakingTests
{
    [Fact]
    public void Locked_wheels_decelerate_the_car_with_the_asymptote_grip_times_the_load()
    {
        using var rig = WheelRig.Create();
        rig.Body.velocity = rig.Forward * 20f;
        rig.Run(1f);
        rig.Brake(100000f, 100000f);
        rig.Run(0.4f);

        float startSpeed = rig.ForwardSpeed;
        float loadSum = 0f;
        int steps = 0;
        rig.Run(1f, () =>
        {
            // The load on the wheels varies while the car pitches, so it is averaged over the same
            // steps in which the deceleration is measured.
            loadSum += rig.TotalLoad();
            steps++;
        });

        float deceleration = (startSpeed - rig.ForwardSpeed) / 1f;
        float expected = rig.Setup.ForwardFriction.asymptoteValue * (loadSum / steps) / rig.Setup.BodyMass;
        Assert.Equal(expected, deceleration, expected * 0.05f);
        Assert.All(rig.Wheels, wheel => Assert.Equal(0f, wheel.rpm));
        Assert.All(rig.Wheels, wheel =>
        {
            wheel.GetGroundHit(out var hit);
            // Slip is negative under braking; beyond the asymptote slip the friction curve gives
            // the flat asymptote value used above.
            Assert.True(hit.forwardSlip < -rig.Setup.ForwardFriction.asymptoteSlip);
        });
    }

    [Fact]
    public void Stops_from_100_kmh_within_the_distance_its_grip_allows()
    {
        using var rig = WheelRig.Create();
        var setup = rig.Setup;
        float startSpeed = 27.8f;
        rig.Body.velocity = rig.Forward * startSpeed;
        rig.Run(1f);

        // Brake balance of a well set-up car: each axle gets 90 % of the torque its tyres can take at a 1 g stop,
        // with the load moved forward by m·a·h / L.
        float mu = setup.ForwardFriction.PeakGrip;
        float weight = setup.BodyMass * setup.Gravity;
        float transfer = weight * mu * rig.CenterOfMassHeightAboveGround() / setup.Wheelbase;
        // Axle load times mu is the axle's grip force; halving it gives one wheel's share, and the
        // radius turns that into torque.
        float frontTorque = 0.9f * mu * (weight / 2f + transfer) / 2f * setup.Radius;
        float rearTorque = 0.9f * mu * (weight / 2f - transfer) / 2f * setup.Radius;
        var start = rig.Body.position;
        rig.Brake(frontTorque, rearTorque);
        float elapsed = 0f;
        // The time limit ends the loop if the car never stops, and the distance check then judges
        // the result.
        while (rig.ForwardSpeed > 0.05f && elapsed < 20f)
        {
            rig.Run(rig.FixedStep);
            elapsed += rig.FixedStep;
        }

        float initialSpeed = startSpeed * 0.99f;
        float distance = System.Numerics.Vector3.Distance(rig.Body.position, start);
        // This is the distance v² / (2·mu·g) at full grip: with mu = 1 and g = 9.81, 27.5 m/s
        // needs about 38.6 m, so 36.7 to 54 m would pass.
        float ideal = initialSpeed * initialSpeed / (2f * mu * setup.Gravity);
        Assert.InRange(distance, ideal * 0.95f, ideal * 1.4f);
    }

    /// <summary>
    /// Tyres grip less per newton the harder they are pressed: with the nominal load at half of what each wheel
    /// carries, a locked car slides with the curve's grip times 2^−sensitivity.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.15f)]
    [InlineData(0.3f)]
    public void A_tyre_loaded_beyond_its_nominal_load_grips_with_a_lower_coefficient(float sensitivity)
    {
        using var rig = WheelRig.Create();
        var setup = rig.Setup;
        foreach (var wheel in rig.Wheels)
        {
            wheel.loadSensitivity = sensitivity;
            // Each wheel carries about a quarter of the weight, so an eighth makes the load twice
            // the nominal one.
            wheel.nominalLoad = setup.BodyMass * setup.Gravity / 8f;
        }
        rig.Body.velocity = rig.Forward * 20f;
        rig.Run(1f);
        rig.Brake(100000f, 100000f);
        rig.Run(0.4f);

        float startSpeed = rig.ForwardSpeed;
        rig.Run(1f);

        float coefficient = (startSpeed - rig.ForwardSpeed) / setup.Gravity;
        // A sensitivity of 0 leaves the grip unchanged, while 0.3 multiplies it by 2^−0.3, about
        // 0.81.
        float expected = setup.ForwardFriction.asymptoteValue * MathF.Pow(2f, -sensitivity);
        Assert.Equal(expected, coefficient, expected * 0.04f);
    }
}
