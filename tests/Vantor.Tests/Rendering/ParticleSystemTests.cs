/*
 * Checks emission, ageing, motion, playback state and particle access of the particle system. Each
 * test adds a system to a RenderRig, sets its modules in the callback, then advances frames of a
 * sixtieth of a second with Step and reads the result through particleCount or GetParticles. Tests
 * that need an exact set of particles turn playOnAwake off and call Emit, so that automatic
 * emission adds none.
 */
using System.Numerics;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(50f, 2f)]
    [InlineData(7f, 0.5f)]
    public void Emission_over_time_emits_rate_times_time_particles(float rate, float seconds)
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(new Vector3(0f, 0f, 10f), ps =>
        {
            // A lifetime far longer than the run keeps particles from dying, so the count equals
            // the number emitted.
            ps.main.startLifetime = 100f;
            ps.emission.rateOverTime = rate;
        });

        rig.Step((int)MathF.Round(seconds * 60f));

        // One particle of slack covers the fraction still owed: a rate of 7 for half a second
        // gives 3.5, so 3 or 4 pass.
        Assert.InRange(system.particleCount, rate * seconds - 1f, rate * seconds + 1f);
        Assert.True(system.isPlaying && system.isEmitting);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.playOnAwake = false;
            ps.main.startLifetime = 0.5f;
        });
        system.Emit(20);

        // 27 frames are 0.45 s, just short of the 0.5 s lifetime, and the 5 more make 0.53 s, just
        // past it.
        rig.Step(27);
        Assert.Equal(20, system.particleCount);
        rig.Step(5);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void Gravity_pulls_a_particle_down_by_half_g_t_squared()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.playOnAwake = false;
            ps.main.gravityModifier = 2f;
            // In world space the position and velocity read back can be compared directly with
            // world values.
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        system.Emit(new EmitParams { position = new Vector3(0f, 50f, 0f), velocity = new Vector3(3f, 0f, 0f), startLifetime = 10f }, 1);

        rig.Step(90);
        var particles = new Particle[1];
        system.GetParticles(particles);

        const float t = 1.5f;
        var g = 9.81f * 2f;
        // With g at 19.62 and t at 1.5, the drop is 22.07 and y ends near 27.93. Stepping velocity
        // first and position after it would be off by about 0.25, so the tolerance of 0.01 demands
        // an integration that is exact for constant acceleration.
        MathAssert.Near(new Vector3(3f * t, 50f - 0.5f * g * t * t, 0f), particles[0].position, 1e-2f);
        MathAssert.Near(new Vector3(3f, -g * t, 0f), particles[0].velocity, 1e-2f);
    }

    [Fact]
    public void Emit_with_start_values_uses_them_and_takes_the_rest_from_the_modules()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.playOnAwake = false;
            ps.main.startLifetime = 3f;
            ps.main.startColor = Color.blue;
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        });

        // Only position, size and colour are given. The lifetime of 3 comes from the main module,
        // and so does the speed of 5, which is its default. The red given here wins over the
        // module's blue.
        system.Emit(new EmitParams { position = new Vector3(1f, 2f, 3f), startSize = 0.25f, startColor = Color.red }, 2);
        var particles = new Particle[4];
        // The buffer may be larger than needed: the return value says how many entries were
        // filled, and the rest must be ignored.
        var count = system.GetParticles(particles);

        Assert.Equal(2, count);
        Assert.All(particles.Take(count), p =>
        {
            Assert.Equal(new Vector3(1f, 2f, 3f), p.position);
            Assert.Equal(0.25f, p.startSize);
            Assert.Equal(Color.red, p.startColor);
            Assert.Equal(3f, p.startLifetime);
            Assert.Equal(5f, p.velocity.Length(), 3);
        });
    }

    [Fact]
    public void Particles_read_out_and_written_back_come_back_as_written()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps => ps.main.startLifetime = 10f);
        rig.Step(30);
        var particles = new Particle[system.main.maxParticles];
        var count = system.GetParticles(particles);
        for (var i = 0; i < count; i++)
            particles[i].position = new Vector3(i, 0f, 0f);

        // Writing one fewer than was read shows that the count passed in sets the new population,
        // so the last particle is dropped.
        system.SetParticles(particles, count - 1);
        var reread = new Particle[count];
        var recount = system.GetParticles(reread);

        Assert.Equal(count - 1, recount);
        Assert.Equal(particles.Take(count - 1), reread.Take(recount));
    }

    [Fact]
    public void The_maximum_particle_count_caps_emission()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.maxParticles = 25;
            ps.main.startLifetime = 100f;
            ps.emission.rateOverTime = 100f;
        });

        rig.Step(60);
        // One second at rate 100 has already filled the system to 25, so this direct call must
        // respect the cap as well.
        system.Emit(10);

        Assert.Equal(25, system.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_the_particles_play_out_while_stop_and_clear_removes_them()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps => ps.main.startLifetime = 0.5f);
        rig.Step(20);
        var alive = system.particleCount;

        system.Stop();
        rig.Step(1);
        // After a plain Stop the system emits nothing but still counts as playing until its last
        // particle dies.
        Assert.False(system.isEmitting);
        Assert.True(system.isPlaying);
        Assert.InRange(system.particleCount, 1, alive);

        // 40 frames are 0.67 s, longer than the 0.5 s lifetime, so even the youngest particle is
        // gone.
        rig.Step(40);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.True(system.isStopped);

        system.Play();
        rig.Step(20);
        // With clearing, the particles vanish in the call itself, without another frame.
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void A_paused_system_keeps_its_particles_where_they_are()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps => ps.main.startLifetime = 10f);
        rig.Step(10);
        var before = new Particle[system.main.maxParticles];
        var count = system.GetParticles(before);

        system.Pause();
        rig.Step(30);
        var after = new Particle[system.main.maxParticles];

        Assert.Equal(count, system.GetParticles(after));
        // The particles are compared whole, so neither their positions nor their ages may advance
        // during the 30 paused frames.
        Assert.Equal(before.Take(count), after.Take(count));
        Assert.True(system.isPaused);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_emitting_after_its_duration()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.loop = false;
            ps.main.duration = 0.5f;
            ps.main.startLifetime = 0.25f;
            ps.emission.rateOverTime = 40f;
        });

        // The last particle can be born at 0.5 s and die at 0.75 s, so after one second the system
        // is empty and has stopped by itself.
        rig.Step(60);

        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
    }

    [Fact]
    public void Emission_over_distance_follows_how_far_the_emitter_moves()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.startLifetime = 100f;
            // Emission over time is switched off so that distance alone accounts for the count.
            ps.emission.rateOverTime = 0f;
            ps.emission.rateOverDistance = 2f;
        });

        for (var i = 1; i <= 60; i++)
        {
            // The emitter moves before each frame, so every step sees 0.25 units. 60 moves cover
            // 15 units, which at 2 per unit makes 30 particles.
            system.transform.position = new Vector3(0f, 0f, i * 0.25f);
            rig.Step();
        }

        Assert.InRange(system.particleCount, 29, 31);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run builds its own rig and system, so nothing carries over and equal results must
        // come from an equal seed.
        Particle[] Run()
        {
            using var rig = new RenderRig();
            var system = rig.AddParticles(Vector3.Zero, ps =>
            {
                ps.shape.shapeType = ParticleSystemShapeType.Sphere;
                ps.main.startSpeed = new MinMaxFloat(1f, 4f);
                ps.main.startColor = new MinMaxColor(Color.red, Color.yellow);
            });
            rig.Step(30);
            var particles = new Particle[system.particleCount];
            system.GetParticles(particles);
            return particles;
        }

        var first = Run();

        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
        // Several different colours prove that the ranges were really sampled; otherwise constant
        // particles would pass the comparison too.
        Assert.True(first.Select(p => p.startColor).Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Box)]
    [InlineData(ParticleSystemShapeType.Hemisphere)]
    public void Cone_box_and_hemisphere_shapes_send_particles_forward(ParticleSystemShapeType shapeType)
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.playOnAwake = false;
            ps.shape.shapeType = shapeType;
            ps.shape.angle = 30f;
        });
        // The velocity's Z is the emitter's own forward axis. With the object turned a quarter
        // about x, a spreading cone measured in world axes would show both signs of Z.
        system.transform.rotation = Quat.Euler(-90f, 0f, 0f);

        system.Emit(50);
        var particles = new Particle[50];
        system.GetParticles(particles);

        Assert.All(particles, p => Assert.True(p.velocity.Z >= -1e-4f));
    }

    [Fact]
    public void Colour_and_size_over_lifetime_change_particles_as_they_age()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero, ps =>
        {
            ps.main.playOnAwake = false;
            ps.main.startLifetime = 1f;
            ps.main.startSize = 2f;
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.endColor = Color.clear;
            // No end size is set, so the default course applies, which brings the size from 2 to 1
            // at half the lifetime.
            ps.sizeOverLifetime.enabled = true;
        });
        system.Emit(1);

        // 30 frames are half of the one-second lifetime, so the alpha is halfway from 1 to 0.
        rig.Step(30);
        var particles = new Particle[1];
        system.GetParticles(particles);

        Assert.Equal(1f, particles[0].size, 1);
        Assert.Equal(0.5f, particles[0].color.a, 1);
    }

    [Fact]
    public void Deactivating_the_object_clears_its_particles_and_play_on_awake_restarts_it()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(Vector3.Zero);
        rig.Step(10);

        system.gameObject.SetActive(false);
        Assert.Equal(0, system.particleCount);
        // No Play call follows: activating the object is enough, because playOnAwake starts the
        // system again.
        system.gameObject.SetActive(true);
        rig.Step(10);

        Assert.True(system.isPlaying);
        Assert.True(system.particleCount > 0);
    }

    [Fact]
    public void Steady_emission_allocates_nothing()
    {
        using var rig = new RenderRig();
        var system = rig.AddParticles(new Vector3(0f, 0f, 10f), ps =>
        {
            ps.main.startLifetime = 1f;
            ps.emission.rateOverTime = 200f;
        });
        var emitParams = new EmitParams { startSize = 0.5f, velocity = Vector3.UnitY };
        // Runs only the render phase instead of a full rig step, so the measurement covers the
        // particle work and little else.
        void Frame()
        {
            system.Emit(emitParams, 1);
            rig.State.RunRenderPhase(RenderRig.FrameTime);
        }
        // Two seconds of warm-up exceed the one-second lifetime, so births and deaths balance and
        // one-time allocations are over before measuring starts.
        for (var i = 0; i < 120; i++)
            Frame();

        var allocated = Allocations.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 300; i++)
                Frame();
        });

        Assert.Equal(0, allocated);
    }
}
