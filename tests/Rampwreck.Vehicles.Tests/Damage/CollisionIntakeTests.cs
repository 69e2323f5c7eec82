/*
 * Runs physics collisions and checks the impacts the damage controller makes of them: which
 * collisions count, how many impacts each gives, and the force, multiplier and mass factor they
 * carry. Each test builds its own DamageRig, sets it up with a wall or a thrown body, and runs it
 * briefly. The results are read from rig.Impacts, or from DamageQueue where the cap on waiting
 * impacts is tested.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>How collisions of the real physics become queued impacts.</summary>
public sealed class CollisionIntakeTests
{
    /// <summary>
    /// The limit is strict and applies to speed times factor: 1 × 1 = 1 and 1.5 × 0.5 = 0.75 give
    /// nothing, while 1.01 and 1.5 do.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(1.01f, 1f, true)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(1.5f, 1f, true)]
    public void Only_a_closing_speed_above_one_after_the_damage_factor_makes_impacts(float speed, float damageFactor, bool dents)
    {
        using var rig = new DamageRig();
        rig.Controller.DamageFactor = damageFactor;
        // Even at speed 1 the gap closes in about 0.1 s, well within the run, so a missing impact
        // means it was refused and not that the wall was missed.
        rig.Wall(gap: 0.1f);
        rig.Body.velocity = new Vector3(0f, 0f, speed);
        rig.Run(0.5f);

        Assert.Equal(dents, rig.Impacts.Count > 0);
        Assert.Equal(dents, rig.DeepestDent() > 0f);
    }

    /// <summary>
    /// The wall offers four contacts, so a budget of 8 still gives 4 impacts of 1/4 each, while a
    /// budget of 3 gives 3 of 1/3.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(8, 4)]
    public void A_starting_collision_gives_one_impact_per_contact_up_to_the_budget_each_sharing_the_damage(int maxContactPoints, int impacts)
    {
        using var rig = new DamageRig();
        rig.Controller.MaxContactPoints = maxContactPoints;
        rig.Wall(gap: 0.1f);
        rig.Body.velocity = new Vector3(0f, 0f, 10f);
        rig.Run(0.04f);

        Assert.Equal(impacts, rig.Impacts.Count);
        Assert.All(rig.Impacts, impact => Assert.Equal(1f / impacts, impact.DamageMultiplier, 5));
        Assert.All(rig.Impacts, impact => Assert.Equal(new Vector3(0f, 0f, -10f), impact.DamageForce));
        Assert.All(rig.Impacts, impact => Assert.Equal(-1f, impact.SurfaceNormal.Z, 3));
        Assert.All(rig.Impacts, impact => Assert.Equal(1f, impact.MassFactor));
    }

    [Fact]
    public void A_body_pressed_against_the_wall_dents_along_its_impulse()
    {
        using var rig = new DamageRig();
        rig.Wall(gap: 0f);
        const float push = 200_000f;
        void Push() => rig.Body.AddForce(new Vector3(0f, 0f, push));
        rig.Run(0.1f, Push);
        // Clears what the first moments of contact produced, so only steady pressing is measured
        // below.
        rig.Impacts.Clear();
        rig.Run(0.4f, Push);

        Assert.NotEmpty(rig.Impacts);
        foreach (var impact in rig.Impacts)
        {
            // Each step the wall gives back the push: impulse = force × step, scaled by 0.001.
            Assert.Equal(push * DamageRig.Step * 0.001f, impact.DamageForce.Length(), 0.5f);
            Assert.True(Vector3.Dot(Vector3.Normalize(impact.DamageForce), impact.SurfaceNormal) > 0.999f);
            Assert.True(impact.SurfaceNormal.Z < -0.99f);
        }
    }

    /// <summary>
    /// A mass of 20 gives a factor of 0.2 and a mass of 100 the full 1; a kinematic body counts in
    /// full even at mass 20.
    /// </summary>
    [Theory]
    [InlineData(20f, false, 0.2f)]
    [InlineData(100f, false, 1f)]
    [InlineData(20f, true, 1f)]
    public void Light_bodies_weaken_their_impacts(float otherMass, bool kinematic, float massFactor)
    {
        using var rig = new DamageRig(mass: 500f);
        rig.Throw(otherMass, new Vector3(0f, 0f, 3f), Vector3.Zero, kinematic);
        rig.Body.velocity = new Vector3(0f, 0f, 8f);
        rig.Run(0.3f);

        Assert.NotEmpty(rig.Impacts);
        Assert.All(rig.Impacts, impact => Assert.Equal(massFactor, impact.MassFactor, 4));
    }

    [Fact]
    public void While_the_queue_is_over_its_cap_whole_collisions_are_dropped()
    {
        using var rig = new DamageRig();
        rig.Controller.MaxDamageQueueCount = 50;
        rig.Wall(gap: 0.1f);
        rig.Run(DamageRig.Step);
        // 100 entries against a cap of 50 keep the queue over its cap for both steps: 100 - 2 × 3
        // = 94. The default entries make no dent, so any dent would have to come from the
        // collision.
        for (var i = 0; i < 100; i++)
            rig.Controller.DamageQueue.Enqueue(default);
        rig.Body.velocity = new Vector3(0f, 0f, 10f);
        rig.Run(DamageRig.Step * 2);

        // Each step processed its budget of three; the collision added nothing.
        Assert.Equal(94, rig.Controller.DamageQueue.Count);
        Assert.Equal(0f, rig.DeepestDent());
    }

    [Fact]
    public void Collisions_of_a_vehicle_that_is_not_the_local_one_are_ignored()
    {
        using var rig = new DamageRig(vehicle: true);
        // Set before the first step. The wall and speed are those that do give impacts in the
        // starting collision test.
        rig.Vehicle!.IsLocalVehicle = false;
        rig.Wall(gap: 0.1f);
        rig.Body.velocity = new Vector3(0f, 0f, 10f);
        rig.Run(0.3f);

        Assert.Empty(rig.Impacts);
    }
}
