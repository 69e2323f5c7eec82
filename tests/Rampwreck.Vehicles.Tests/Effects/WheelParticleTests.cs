/*
 * Checks the smoke and dust thrown up by sliding wheels: which system the surface selects, how
 * particles move, fade and grow, and how speed scales them. SlideWatched brings a car into a slide
 * before a camera, without which no ground particles appear. GroundSystems then finds the systems
 * under the effects' parent, and the tests copy live particles out of them. SpeedFactor is checked
 * by itself, without a scene.
 */
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Effects;

public sealed class WheelParticleTests
{
    [Theory]
    [InlineData(GroundType.Asphalt, "Tyre smoke")]
    [InlineData(GroundType.Sand, "Sand dust")]
    [InlineData(GroundType.Gravel, "Gravel dust")]
    [InlineData(GroundType.Ground, "Grass bits")]
    [InlineData(GroundType.Dirt, "Dirt dust")]
    [InlineData(GroundType.Desert, "Desert dust")]
    public void Sliding_wheels_throw_up_what_the_ground_under_them_gives_where_they_touch_it_carried_along_by_the_car(GroundType surface, string particles)
    {
        using var scene = new DrivingScene(surface: surface);
        var (car, vfx) = SlideWatched(scene);

        var system = Assert.Single(GroundSystems(vfx), system => system.name == particles);
        Assert.True(system.particleCount > 10, $"{system.particleCount} particles");
        var thrown = new Particle[system.main.maxParticles];
        // Remaining minus starting lifetime is the negative age, so the largest value is the
        // youngest particle: 1.9 of 2 s gives -0.1 and beats 0.5 of 1 s at -0.5. The youngest is
        // wanted because its speed and place are still close to those at emission.
        var newest = thrown[..system.GetParticles(thrown)].MaxBy(particle => particle.remainingLifetime - particle.startLifetime);
        Assert.True(Vector3.Distance(newest.velocity, car.RB.velocity) < 3f, $"thrown at {newest.velocity} from a car going {car.RB.velocity}");
        Assert.InRange(newest.position.Y, -0.5f, 0.5f);
        Assert.True(newest.startSize >= 1f, "no wheel particle starts smaller than a metre");
    }

    /// <summary>
    /// The slope shows that the real ground normal is used: a limit of 0.999 allows about 2.6
    /// degrees, so a plain upward normal would fail at 12.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    public void Wheel_smoke_fades_into_the_ground_it_was_thrown_up_from_and_into_the_car_it_passes(float slopeDegrees)
    {
        using var scene = new DrivingScene(slopeDegrees);
        var (car, vfx) = SlideWatched(scene);

        var smoke = Assert.Single(GroundSystems(vfx));
        var thrown = new Particle[smoke.main.maxParticles];
        var ground = Vector3.Transform(Vector3.UnitY, DrivingGround.SlopeRotation(slopeDegrees));
        foreach (var particle in thrown[..smoke.GetParticles(thrown)])
        {
            var surface = particle.surface;
            Assert.True(Vector3.Dot(surface.normal, ground) > 0.999f, $"made on a surface facing {surface.normal}, the ground faces {ground}");
            // The ground passes through the origin at either slope, so a plane taken from it must
            // lie within 5 cm of that point.
            Assert.InRange(surface.GetDistanceToPoint(Vector3.Zero), -0.05f, 0.05f);
        }
        var body = Assert.IsType<ParticleFadeBox>(smoke.renderer.fadeBox);
        Assert.True(body.Space.IsChildOf(car.transform), $"the box follows {body.Space.name}, not the car");
        // The box is given in the local coordinates of Space, so the world point has to be
        // converted before the test.
        Assert.True(body.Box.Contains(body.Space.InverseTransformPoint(car.RB.worldCenterOfMass)), "the car's centre of mass lies in its body's box");
    }

    /// <summary>
    /// Watch is left out on purpose. Particles depend on being seen, but marks do not, since they
    /// stay on the ground and may come into view later.
    /// </summary>
    [Fact]
    public void A_car_no_camera_sees_throws_up_nothing_but_still_marks_the_ground()
    {
        using var scene = new DrivingScene(surface: GroundType.Sand);
        var car = scene.SpawnCar(speed: 15f);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Run(2f);

        Assert.Empty(GroundSystems(vfx));
        Assert.Contains(vfx.ActiveTrails.Values, mark => mark is not null);
    }

    [Fact]
    public void Tyre_smoke_on_asphalt_grows_as_the_sliding_tyres_heat_up()
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(speed: 12f);
        scene.Watch(car);
        var vfx = car.GetComponentInChildren<CarVFX>()!;
        // Throttle against the hand brake keeps the car in its slide, so the tyres go on heating
        // for the whole 6.5 s.
        scene.Control.Acceleration = 1f;
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;

        scene.Run(1.5f);
        var smoke = Assert.Single(GroundSystems(vfx));
        // The mean is taken over the particles alive now, so these must be read before the longer
        // run replaces them with smoke from hotter tyres.
        var cool = MeanLifetime(smoke);
        scene.Run(5f);
        var hot = MeanLifetime(smoke);

        Assert.True(car.Wheels.Where(wheel => wheel.HandBrakeWheel).All(wheel => wheel.WheelTemperature > 0.4f));
        Assert.True(hot > 3f * cool, $"smoke lives {cool:0.00} s from cool tyres and {hot:0.00} s from hot ones");
    }

    /// <summary>
    /// The larger speed is divided by 30 and capped at 1: 6 against 12 gives 0.4, and 45 gives 1.
    /// The sign of the surface speed counts: -20 does not win over 3, so the result is 3 / 30 =
    /// 0.1.
    /// </summary>
    [Theory]
    [InlineData(15f, 12f, 0.5f)]
    [InlineData(6f, 12f, 0.4f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(45f, 0f, 1f)]
    [InlineData(3f, -20f, 0.1f)]
    public void Speed_dependent_particles_follow_the_faster_of_body_and_tyre_surface_full_at_30_metres_a_second(float bodySpeed, float surfaceSpeed, float factor)
    {
        const float radius = 0.3f;
        // Turns surface speed into revolutions per minute: 12 m/s over 0.3 m is 40 radians a
        // second, about 382 rpm.
        float rpm = surfaceSpeed / radius * 30f / MathF.PI;

        Assert.Equal(factor, VehicleVFX.SpeedFactor(bodySpeed, radius, rpm), 4);
    }

    /// <summary>The test car rolling at 15 m/s in a camera's view, on the hand brake and full lock for 1.2 s.</summary>
    private static (CarController car, CarVFX vfx) SlideWatched(DrivingScene scene)
    {
        var car = scene.SpawnCar(speed: 15f);
        scene.Watch(car);
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Run(1.2f);
        return (car, car.GetComponentInChildren<CarVFX>()!);
    }

    /// <summary>
    /// Inactive objects are left out by this call, so a system that is switched off does not count
    /// as thrown up.
    /// </summary>
    private static ParticleSystem[] GroundSystems(VehicleVFX vfx) => vfx.ParentForEffects.GetComponentsInChildren<ParticleSystem>();

    /// <summary>
    /// Averages the lifetime given at emission, not what remains, so the particles' ages do not
    /// matter. Average throws on an empty system.
    /// </summary>
    private static float MeanLifetime(ParticleSystem system)
    {
        var particles = new Particle[system.main.maxParticles];
        return particles[..system.GetParticles(particles)].Average(particle => particle.startLifetime);
    }
}
