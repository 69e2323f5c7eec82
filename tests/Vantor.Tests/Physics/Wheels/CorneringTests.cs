using System.Numerics;

namespace Vantor.Tests.Physics.Wheels;

public class CorneringTests
{
    [Fact]
    public void A_gentle_steer_follows_the_turn_its_geometry_gives()
    {
        using var rig = WheelRig.Create();
        rig.Body.velocity = rig.Forward * 15f;
        rig.Run(1f);
        const float steer = 2f;
        rig.SteerFront(steer);
        rig.Run(2f);

        float lateral = MeanLateralAcceleration(rig, 1f);

        // A neutral car (equal axle loads and tyres) turns on the radius L / tan δ.
        float speed = rig.Body.velocity.Length();
        float kinematic = speed * speed * MathF.Tan(steer * Mathf.Deg2Rad) / rig.Setup.Wheelbase;
        Assert.Equal(kinematic, lateral, kinematic * 0.2f);
        Assert.True(lateral < rig.Setup.SidewaysFriction.PeakGrip * rig.Setup.Gravity);
    }

    [Fact]
    public void Steering_harder_reaches_but_never_exceeds_the_grip_limit()
    {
        float best = 0f;
        foreach (float steer in new[] { 3f, 4f, 5f, 6f, 8f, 10f, 14f, 20f })
        {
            using var rig = WheelRig.Create();
            rig.Body.velocity = rig.Forward * 20f;
            rig.Run(0.5f);
            rig.SteerFront(steer);
            for (int window = 0; window < 10; window++)
            {
                float lateral = MeanLateralAcceleration(rig, 0.25f);
                Assert.True(rig.StateIsFinite());
                Assert.True(lateral <= 1.05f * rig.Setup.Gravity, $"{lateral / rig.Setup.Gravity} g at {steer}°");
                best = MathF.Max(best, lateral);
            }
        }

        Assert.InRange(best / 9.81f, 0.8f, 1.05f);
    }

    /// <summary>
    /// A tyre shares one friction ellipse between braking and cornering: braking hard in a steady turn takes side
    /// force from the tyres (light braking may tighten the turn, as the load moves onto the steered wheels), and
    /// locked wheels let the car slide almost straight on.
    /// </summary>
    [Fact]
    public void Braking_in_a_turn_takes_side_force_from_the_tyres()
    {
        var lateral = new List<float>();
        foreach (float torque in new[] { 0f, 600f, 1000f, 100000f })
        {
            using var rig = WheelRig.Create();
            rig.Body.velocity = rig.Forward * 15f;
            rig.Run(0.5f);
            rig.SteerFront(4f);
            rig.Run(2f);
            rig.Brake(torque, torque);
            rig.Run(0.2f);
            lateral.Add(MeanLateralAcceleration(rig, 0.3f));
        }

        for (int i = 1; i < lateral.Count; i++)
            Assert.True(lateral[i] < lateral[i - 1], $"side acceleration {string.Join(", ", lateral)}");
        Assert.True(lateral[^1] < 0.4f * lateral[0], $"locked: {lateral[^1]} of {lateral[0]} m/s²");
    }

    /// <summary>The body's acceleration across its path, averaged over <paramref name="seconds"/>, m/s².</summary>
    private static float MeanLateralAcceleration(WheelRig rig, float seconds)
    {
        Vector3 before = rig.Body.velocity;
        rig.Run(seconds);
        Vector3 after = rig.Body.velocity;
        Vector3 change = (after - before) / seconds;
        Vector3 path = Vector3.Normalize(before + after);
        Vector3 across = change - path * Vector3.Dot(change, path);
        return new Vector3(across.X, 0f, across.Z).Length();
    }
}
