/*
 * Checks a simulated car's springs and wheel poses against hand-derived numbers. Each test builds
 * a WheelRig, brakes the wheels, lets it run until it has settled, and then reads wheel and body
 * state. The settling run has to come first, since the expected values describe a car at rest.
 */
using System.Numerics;

namespace Vantor.Tests.Physics.Wheels;

public class SuspensionTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    [InlineData(0.6f)]
    public void Settles_at_the_sag_the_springs_predict(float targetPosition)
    {
        using var rig = WheelRig.Create(new WheelRigSetup { TargetPosition = targetPosition });
        rig.Brake(2000f, 2000f);
        rig.Run(3f);

        // On flat ground each wheel carries a quarter of the weight: 1350 * 9.81 / 4 = 3311 N,
        // checked to 2 %.
        float quarterWeight = rig.Setup.BodyMass * rig.Setup.Gravity / 4f;
        foreach (var wheel in rig.Wheels)
        {
            Assert.True(wheel.isGrounded);
            // With a target of 0.8 the prediction is 0.2 * 0.2 + 13243.5 / 140000 = 0.135 m,
            // inside the 0.2 m travel.
            Assert.Equal(rig.Setup.PredictedCompression, rig.Compression(wheel), 0.003f);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal(quarterWeight, hit.force, quarterWeight * 0.02f);
            Assert.Equal(rig.Setup.BodyMass / 4f, wheel.sprungMass, 1f);
        }
    }

    [Fact]
    public void A_parked_car_with_brakes_stays_put_without_jitter_for_twenty_seconds()
    {
        using var rig = WheelRig.Create();
        rig.Brake(2000f, 2000f);
        rig.Run(3f);
        // Taken after the settling run, so the initial drop or rise onto the springs does not
        // count as drift.
        Vector3 start = rig.Body.position;
        float lowest = float.MaxValue, highest = float.MinValue, minPitch = float.MaxValue, maxPitch = float.MinValue, drift = 0f;

        rig.Run(20f, () =>
        {
            Vector3 position = rig.Body.position;
            drift = MathF.Max(drift, Vector3.Distance(position, start));
            lowest = MathF.Min(lowest, position.Y);
            highest = MathF.Max(highest, position.Y);
            // Rounding can push the Y of a unit vector just past 1, where Asin gives NaN, hence
            // the clamp.
            float pitch = MathF.Asin(Math.Clamp(rig.Forward.Y, -1f, 1f)) * Mathf.Rad2Deg;
            minPitch = MathF.Min(minPitch, pitch);
            maxPitch = MathF.Max(maxPitch, pitch);
        });

        Assert.True(drift < 0.01f, $"drifted {drift} m");
        Assert.True(highest - lowest < 0.001f, $"height varied by {highest - lowest} m");
        Assert.True(maxPitch - minPitch < 0.05f, $"pitch varied by {maxPitch - minPitch}°");
    }

    [Fact]
    public void Reports_the_hub_pose_with_its_compression_and_steer()
    {
        using var rig = WheelRig.Create();
        rig.Brake(2000f, 2000f);
        rig.SteerFront(20f);
        rig.Run(2f);

        var wheel = rig.Wheels[0];
        wheel.GetWorldPose(out Vector3 hub, out Quaternion rotation);
        // The ground's top is at Y = 0, so a resting wheel's hub sits one radius above it.
        Assert.Equal(rig.Setup.Radius, hub.Y, 0.01f);
        Vector3 heading = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 expected = Vector3.Transform(Vector3.UnitZ, rig.Car.transform.rotation * Quat.AngleAxis(20f, Vector3.UnitY));
        // A dot product above 0.9999 allows under one degree between the headings.
        Assert.True(Vector3.Dot(heading, expected) > 0.9999f);
        Assert.True(heading.X > 0f, "a positive steer angle turns right");
    }
}
