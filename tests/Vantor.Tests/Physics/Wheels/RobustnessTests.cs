/*
 * Drives the car and single wheels into extreme or undefined conditions: violent impacts, a thin
 * ramp at high speed, absurd torques and unusable settings. The state must stay finite, the car
 * must stay above the ground, and a bad wheel must warn once, not at every step. The impact and
 * torque tests check the state in a callback during the run; the settings tests look at it
 * afterwards.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Wheels;

public class RobustnessTests
{
    [Theory]
    [InlineData(0f, -100f)]
    [InlineData(100f, -30f)]
    public void A_car_slammed_into_the_ground_at_100_m_s_stays_finite_and_above_it(float forwardSpeed, float verticalSpeed)
    {
        using var rig = WheelRig.Create();
        rig.Body.position += new Vector3(0f, 3f, 0f);
        rig.Body.velocity = new Vector3(0f, verticalSpeed, forwardSpeed);
        float lowest = float.MaxValue;
        bool finite = true;

        rig.Run(3f, () =>
        {
            // The flag gathers the result over the whole run, so a single non-finite moment fails
            // the test even if the state looks normal at the end.
            finite &= rig.StateIsFinite();
            lowest = MathF.Min(lowest, rig.Body.worldCenterOfMass.Y);
        });

        Assert.True(finite);
        Assert.True(lowest > 0.1f, $"the centre of mass went down to {lowest} m");
    }

    [Fact]
    public void A_car_at_100_m_s_over_a_thin_ramp_stays_finite_and_above_the_ground()
    {
        using var rig = WheelRig.Create();
        var ramp = new GameObject("Ramp");
        // The tilt raises the far end: half the length, 2.25 m, times sin 15° is 0.58 m, so the
        // middle plane climbs from about 0.02 m to 1.18 m. The car reaches it after roughly 0.3 s.
        ramp.transform.SetPositionAndRotation(new Vector3(0f, 0.6f, 30f), Quat.AngleAxis(-15f, Vector3.UnitX));
        ramp.AddComponent<BoxCollider>().size = new Vector3(6f, 0.05f, 4.5f);
        rig.Body.velocity = rig.Forward * 100f;
        float lowest = float.MaxValue;
        bool finite = true;

        rig.Run(5f, () =>
        {
            finite &= rig.StateIsFinite();
            lowest = MathF.Min(lowest, rig.Body.worldCenterOfMass.Y);
        });

        Assert.True(finite);
        Assert.True(lowest > 0.1f, $"the centre of mass went down to {lowest} m");
    }

    [Fact]
    public void Absurd_torques_and_undefined_inputs_keep_everything_finite()
    {
        using var rig = WheelRig.Create();
        rig.DriveRear(1e9f);
        rig.Front.First().motorTorque = -1e9f;
        rig.Wheels[1].steerAngle = float.NaN;
        rig.Wheels[3].brakeTorque = float.PositiveInfinity;
        bool finite = true;

        rig.Run(3f, () => finite &= rig.StateIsFinite());

        Assert.True(finite);
        // The rpm is converted to the speed of the rim, rpm·2π/60·radius, which must stay within
        // 250 m/s with a small allowance for rounding.
        Assert.All(rig.Wheels, wheel => Assert.True(MathF.Abs(wheel.rpm) * 2f * MathF.PI / 60f * wheel.radius <= 250.01f));
        // The NaN steer angle must give exactly one warning in 3 s of steps. No warning is
        // asserted for the infinite brake torque.
        Assert.Single(rig.Log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("Wheel FR"));
    }

    [Theory]
    [InlineData("radius")]
    [InlineData("suspensionDistance")]
    [InlineData("mass")]
    [InlineData("friction")]
    public void Unusable_settings_give_one_warning_and_the_wheel_stands_aside(string setting)
    {
        using var rig = WheelRig.Create();
        var wheel = rig.Wheels[0];
        switch (setting)
        {
            case "radius": wheel.radius = 0f; break;
            case "suspensionDistance": wheel.suspensionDistance = -1f; break;
            case "mass": wheel.mass = float.NaN; break;
            // This is the friction case. The with expression copies the curve and changes only its
            // stiffness, so the rest stays valid.
            default: wheel.forwardFriction = wheel.forwardFriction with { stiffness = -1f }; break;
        }

        rig.Run(2f);

        Assert.False(wheel.isGrounded);
        Assert.True(rig.StateIsFinite());
        Assert.Single(rig.Log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("Wheel FL"));
        // Without its front left corner the car rests on the diagonal through its neighbours.
        Assert.True(rig.Wheels[1].isGrounded && rig.Wheels[2].isGrounded);
    }

    [Fact]
    public void A_wheel_without_a_body_gives_one_warning_and_does_nothing()
    {
        using var runtime = TestRuntime.Create(out var log);
        var wheel = new GameObject("Loose wheel").AddComponent<WheelCollider>();

        // Several steps are run so that a warning repeated at each step would fail the
        // single-entry check.
        runtime.Run(10, runtime.Clock.fixedDeltaTime);

        Assert.Null(wheel.attachedRigidbody);
        Assert.False(wheel.isGrounded);
        Assert.Single(log.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains("Loose wheel"));
    }
}
