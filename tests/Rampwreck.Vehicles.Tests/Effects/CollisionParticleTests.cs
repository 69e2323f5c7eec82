/*
 * Checks which particle effect a collision picks and when it is played. Two tests call
 * GetParticlesForCollision directly with a layer and a force; the other two drive a car into or
 * along a wall and look at the systems that emitted. LastCollisionTime serves as the signal that
 * an effect has just been played. The driving tests put the car in a camera's view first, by
 * calling Watch.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Effects;

public sealed class CollisionParticleTests
{
    /// <summary>
    /// The pairs sit on both sides of each border: 2.99 is still dust, while 3 already sparks. A
    /// force of 1000 shows that the top range still holds far above its start at 25.
    /// </summary>
    [Theory]
    [InlineData(0f, "Impact dust")]
    [InlineData(2.99f, "Impact dust")]
    [InlineData(3f, "Scrape sparks")]
    [InlineData(9.99f, "Scrape sparks")]
    [InlineData(10f, "Sparks")]
    [InlineData(24.99f, "Sparks")]
    [InlineData(25f, "Crash sparks")]
    [InlineData(1000f, "Crash sparks")]
    public void A_hit_takes_the_first_effect_whose_force_range_holds_it_from_its_lowest_force_up_to_but_not_including_its_highest(float force, string effect)
    {
        using var scene = new DrivingScene();
        var vfx = scene.SpawnCar().GetComponentInChildren<CarVFX>()!;

        Assert.Equal(effect, vfx.GetParticlesForCollision(0, force)!.name);
    }

    [Fact]
    public void An_object_on_a_layer_no_entry_names_gets_the_default_effect_and_an_entry_without_particles_gives_none()
    {
        using var scene = new DrivingScene();
        var vfx = scene.SpawnCar().GetComponentInChildren<CarVFX>()!;
        var sparks = vfx.CollisionParticlesList[0].Particles;
        // Both entries cover forces from 0 up to 10 but name different layers, 4 and 5. The first
        // has no particles.
        vfx.CollisionParticlesList = [new CollissionParticles(null, new LayerMask(1 << 4), 0f, 10f), new CollissionParticles(sparks, new LayerMask(1 << 5), 0f, 10f)];

        // An entry that matches decides even when it is empty, so null comes back and not the
        // default effect.
        Assert.Null(vfx.GetParticlesForCollision(4, 5f));
        Assert.Same(sparks, vfx.GetParticlesForCollision(5, 5f));
        Assert.Same(vfx.DefaultCollisionParticles, vfx.GetParticlesForCollision(3, 5f));
        // The layer fits but force 10 is just outside the range, so this hit counts as unmatched
        // and gets the default.
        Assert.Same(vfx.DefaultCollisionParticles, vfx.GetParticlesForCollision(5, 10f));
    }

    [Fact]
    public void Driving_head_on_into_a_wall_throws_the_crash_sparks_where_the_car_meets_it()
    {
        using var scene = new DrivingScene();
        // One metre deep around Z = 25, so the face toward the car lies at 24.5, in the middle of
        // the range checked for the sparks' position.
        var wall = Wall(new Vector3(0f, 1f, 25f), new Vector3(20f, 2f, 1f));
        var car = scene.SpawnCar(speed: 32f);
        scene.Watch(car);
        var vfx = car.GetComponentInChildren<CarVFX>()!;

        scene.RunUntil(() => vfx.LastCollisionTime > 0f, limit: 2f);
        // A force of 100 is used only to look up the effect of the highest range; 15 further down
        // looks up the one below it.
        var crash = vfx.GetParticlesForCollision(wall.layer, 100f)!;
        scene.Run(0.1f);

        Assert.True(crash.particleCount > 10, $"{crash.particleCount} sparks");
        Assert.InRange(crash.transform.position.Z, 24f, 25f);
        Assert.Equal(0, vfx.GetParticlesForCollision(wall.layer, 15f)!.particleCount);
        Assert.Equal(0, vfx.DefaultCollisionParticles!.particleCount);
    }

    [Fact]
    public void Scraping_along_a_wall_is_a_glancing_hit_and_its_effects_come_at_most_every_tenth_of_a_second()
    {
        using var scene = new DrivingScene();
        // The wall's near side is at X = 2, and it runs from Z = 20 to 100, long enough to scrape
        // along for two seconds.
        Wall(new Vector3(2.5f, 1f, 60f), new Vector3(1f, 2f, 80f));
        var car = scene.SpawnCar(speed: 20f);
        scene.Watch(car);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        // Seen by then, and beside the wall: turning into it makes the first touch a glancing one.
        scene.Run(0.8f);
        var aim = Quat.Euler(0f, 5f, 0f);
        car.transform.rotation = aim;
        // The velocity is turned with the body, so the car moves nose first instead of sliding. At
        // 20 m/s, 5 degrees give about 1.7 m/s toward the wall.
        car.RB.velocity = Vector3.Transform(car.RB.velocity, aim);
        var effects = new List<float>();
        var played = new HashSet<string>();
        float last = vfx.LastCollisionTime;

        scene.Run(2f, () =>
        {
            if (vfx.LastCollisionTime == last)
                return;
            // A changed time marks one new effect. Storing it in last as well keeps the following
            // frames from counting it again.
            effects.Add(last = vfx.LastCollisionTime);
            played.UnionWith(vfx.GetComponentsInChildren<ParticleSystem>().Where(system => system.isEmitting).Select(system => system.name));
        });

        // At least three are needed for the spacing check below to have pairs to compare.
        Assert.True(effects.Count >= 3, $"{effects.Count} effects while scraping");
        Assert.All(effects.Zip(effects.Skip(1)), pair => Assert.True(pair.Second - pair.First >= vfx.MinTimeBetweenCollisions - 1e-4f));
        // Only the weakest range may have played: scraping speed along the wall must not count as
        // force into it.
        Assert.Equal(["Impact dust"], played);
    }

    /// <summary>
    /// Has a collider but no Rigidbody, so the wall stays where it is when the car hits it.
    /// </summary>
    private static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = centre;
        wall.AddComponent<BoxCollider>().size = size;
        return wall;
    }
}
