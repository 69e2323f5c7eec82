/*
 * Checks when the speed streaks are emitted, how the component sets up its particle system, and
 * how streaks that drift too far are brought back around the camera. Scene builds a tagged camera
 * and a separate effect object, and the tests move the camera or place particles by hand before
 * stepping the runtime. A first step is needed before the particle system is inspected or filled.
 */
using System.Numerics;

namespace Rampwreck.Game.Tests.Rules.Effects;

public sealed class SpeedLinesTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(19.5f, false)]
    [InlineData(20.5f, true)]
    public void Streaks_are_emitted_only_while_the_camera_moves_at_20_metres_per_second_or_faster(float speed, bool emitting)
    {
        using var runtime = NewRuntime();
        // The camera starts away from the origin, where the effect object is created, so the
        // position check at the end proves that the effect follows it.
        var (camera, lines) = Scene(new Vector3(100f, 2f, 50f));

        for (var frame = 0; frame < 30; frame++)
        {
            // Moves the camera by one frame's share of the speed: at 20.5 that is about 0.34 units
            // a frame, kept up for half a second.
            camera.transform.position += new Vector3(0f, 0f, speed * Frame);
            runtime.Step(Frame);
        }

        Assert.Equal(emitting, lines.ParticleSystem!.isEmitting);
        Assert.Equal(camera.transform.position, lines.transform.position);
    }

    [Fact]
    public void The_line_settings_shape_the_particle_system()
    {
        using var runtime = NewRuntime();
        var (_, lines) = Scene(Vector3.Zero);

        runtime.Step(Frame);

        var system = lines.ParticleSystem!;
        Assert.Equal((0.02f, 1000, 500f, 0.035f), (system.main.startSize.constant, system.main.maxParticles, system.emission.rateOverTime.constant, system.renderer.velocityScale));
        Assert.Equal(new MinMaxColor(new Color(1f, 1f, 1f, 0.7f), new Color(0.7f, 0.7f, 0.7f, 0.7f)), system.main.startColor);
        // The spawn width of 20 is used for all three axes of the emitter's shape, and it is also
        // the distance by which a stray streak is moved back.
        Assert.Equal((20f, new Vector3(20f)), (lines.spawnWidth, system.shape.scale));
    }

    [Fact]
    public void A_streak_more_than_12_units_off_on_an_axis_comes_back_20_units_across_on_that_axis()
    {
        using var runtime = NewRuntime();
        var centre = new Vector3(100f, 2f, 50f);
        var (_, lines) = Scene(centre);
        // This step runs the component's setup before the particles are placed, so that setup is
        // not mixed up with the step under test.
        runtime.Step(Frame);
        var system = lines.ParticleSystem!;
        // The three cases are one axis just outside 12, one axis just inside, and two axes outside
        // with a third inside.
        system.SetParticles([Streak(centre + new Vector3(0f, 0f, -12.5f)), Streak(centre + new Vector3(0f, 0f, -11.9f)), Streak(centre + new Vector3(12.1f, -13f, 3f))], 3);

        runtime.Step(Frame);

        var streaks = new Particle[3];
        system.GetParticles(streaks);
        // -12.5 + 20 = 7.5. In the third streak X and Y wrap separately, 12.1 - 20 = -7.9 and -13
        // + 20 = 7, while Z keeps its 3.
        Assert.Equal(centre + new Vector3(0f, 0f, 7.5f), streaks[0].position);
        Assert.Equal(centre + new Vector3(0f, 0f, -11.9f), streaks[1].position);
        Assert.Equal(centre + new Vector3(-7.9f, 7f, 3f), streaks[2].position);
    }

    /// <summary>
    /// The fixed seed makes the runtime's random numbers repeat from run to run.
    /// </summary>
    private static Runtime NewRuntime() => new(new RuntimeOptions { LogSinks = [new CapturingLogSink()], Seed = 3 });

    /// <summary>
    /// Adds the particle system before SpeedLines, so it is already on the object when that
    /// component arrives. World space lets the tests compare particle positions with world
    /// coordinates directly, and with playOnAwake off the system does not start by itself. The
    /// camera is marked only by its tag; it is not passed to SpeedLines.
    /// </summary>
    private static (GameObject Camera, SpeedLines Lines) Scene(Vector3 cameraPosition)
    {
        var camera = new GameObject("Main camera") { tag = GameTags.MainCamera };
        camera.AddComponent<Camera>();
        camera.transform.position = cameraPosition;
        var effect = new GameObject("Speed lines");
        var system = effect.AddComponent<ParticleSystem>();
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.main.playOnAwake = false;
        return (camera, effect.AddComponent<SpeedLines>());
    }

    /// <summary>
    /// A lifetime of 10 seconds outlasts the single step, and no velocity is set, so a change of
    /// position comes from the wrapping alone.
    /// </summary>
    private static Particle Streak(Vector3 position) => new()
    {
        position = position,
        startLifetime = 10f,
        remainingLifetime = 10f,
        startSize = 0.02f,
    };
}
