/*
 * Checks the particle templates each ground configuration supplies and the skid mark and exhaust
 * fitted to a car. The first test instantiates every template and reads its particle settings; the
 * second spawns the default car and measures its effects against the blueprint's dimensions.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game.Tests.Effects;

public sealed class EffectsContentTests
{
    [Fact]
    public void Every_ground_gives_sliding_wheels_particles_that_stay_where_they_are_thrown_and_fade_and_loose_ground_a_haze_behind_rolling_ones()
    {
        using var scene = new DrivingScene();
        foreach (var ground in GroundRegistryContent.Configs())
        {
            Assert.NotNull(ground.SlipParticles);
            // Loose ground is the speed-dependent kind; only there does a rolling wheel raise anything.
            Assert.Equal(ground.SpeedDependent && ground.GroundType != GroundType.Ground, ground.IdleParticles is not null);
            // OfType drops a null idle template, so grounds without one check only their slip
            // particles.
            foreach (var template in new[] { ground.SlipParticles, ground.IdleParticles }.OfType<Template>())
            {
                var system = Vantor.Object.Instantiate(template).GetComponent<ParticleSystem>()!;
                Assert.Equal(ParticleSystemSimulationSpace.World, system.main.simulationSpace);
                Assert.False(system.emission.enabled, $"{template.Name}: wheels emit it, it never runs by itself");
                Assert.Equal(0f, system.colorOverLifetime.endColor.a);
                // The floor of 240 particles is one second's worth for four wheels emitting 60
                // each.
                Assert.True(system.main.maxParticles >= 4 * 60, $"{template.Name} holds a second of four wheels' particles");
            }
        }
    }

    [Fact]
    public void A_cars_skid_mark_lies_flat_under_its_wheels_a_little_narrower_than_the_tyre_and_its_exhaust_points_back_from_its_tail()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar();
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        var mark = vfx.TrailRef!;
        var blueprint = HatchbackTemplate.Blueprint;

        Assert.Equal(LineAlignment.TransformZ, mark.alignment);
        // A dot product above 0.999 leaves about 2.5 degrees of tilt from straight up.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, mark.transform.localRotation), Vector3.UnitY) > 0.999f, "+Z points up under the wheel");
        Assert.InRange(mark.startWidth, 0.7f * blueprint.WheelWidth, blueprint.WheelWidth);
        Assert.Equal(0f, mark.endColor.a);
        var exhaust = vfx.ExhaustParticles[0].transform;
        var pipe = car.transform.InverseTransformPoint(exhaust.position);
        // In the car's frame the tail is at negative Z, so the pipe may end at most 0.1 m inside
        // the body's rear and no more than 0.2 m above the ground clearance.
        Assert.True(pipe.Z < -blueprint.BodySize.Z / 2f + 0.1f && pipe.Y < blueprint.GroundClearance + 0.2f, $"the pipe ends at {pipe}");
        Assert.True(Vector3.Dot(exhaust.forward, car.transform.forward) < -0.9f, "the pipe points back");
    }
}
