using System.Numerics;

namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class LightsAndEffectsTests(WindowFixture window)
{
    [WindowFact]
    public void A_point_light_brightens_the_ground_around_it_and_nothing_else()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var unlit = Screenshot.Take(loop, "no-lamp");

        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.range = 5f;
        lamp.intensity = 2f;
        lamp.transform.position = new Vector3(-4f, 1f, -3f);
        loop.Run(1);
        var lit = Screenshot.Take(loop, "lamp");

        Assert.True(unlit.CountDarker(lit, 0.1f) > 5000, "The lamp should light a patch of ground.");
        Assert.Equal(0, lit.CountDarker(unlit, 0.02f));
    }

    [WindowFact]
    public void A_lamp_glows_in_its_tint_at_the_brightness_its_renderer_sets_and_is_dark_without_in_sunlight()
    {
        using var runtime = new Runtime();
        var (cube, _) = ShowcaseScene.Build(runtime);
        var lamp = new Material("Brake lamp", MaterialKind.Emissive) { color = new Color(0.3f, 0.03f, 0.03f) };
        lamp.SetColor(Material.EmissionTintId, new Color(1f, 0.03f, 0.02f));
        var renderer = cube.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = lamp;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        // The middle of the face the camera sees, in screenshot pixels (from the top).
        var face = Camera.main!.WorldToScreenPoint(new Vector3(0f, 1.3f, -1f));
        int x = (int)face.X - 10, y = WindowFixture.Height - (int)face.Y - 10;
        var dark = Screenshot.Take(loop, "lamp-dark").Mean(x, y, 20, 20);

        var brightness = new MaterialPropertyBlock();
        brightness.SetColor(Material.EmissionColorId, new Color(3f, 3f, 3f, 3f));
        renderer.SetPropertyBlock(brightness);
        var lit = Screenshot.Take(loop, "lamp-lit").Mean(x, y, 20, 20);

        Assert.True(dark.r < 0.45f, $"the dark lamp reads {dark}");
        Assert.True(lit.r > 0.95f, $"the lit lamp reads {lit}");
        Assert.True(lit.g < 0.3f && lit.b < 0.3f, $"the lit lamp keeps its red: {lit}");
    }

    [WindowFact]
    public void Particles_and_a_trail_draw_over_the_ground()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var empty = Screenshot.Take(loop, "no-effects");

        var smoke = new GameObject("Smoke").AddComponent<ParticleSystem>();
        smoke.transform.position = new Vector3(-3f, 0.5f, -3f);
        smoke.main.startSpeed = 0.5f;
        smoke.main.startSize = 0.8f;
        smoke.main.startColor = Color.white;
        smoke.Emit(30);
        var skid = new GameObject("Skid").AddComponent<TrailRenderer>();
        skid.startColor = skid.endColor = Color.black;
        skid.startWidth = skid.endWidth = 0.4f;
        for (var i = 0; i <= 20; i++)
        {
            skid.transform.position = new Vector3(2f + i * 0.15f, 0.05f, -5f + i * 0.2f);
            loop.Run(1);
        }
        var withEffects = Screenshot.Take(loop, "effects");

        Assert.True(empty.CountDarker(withEffects, 0.1f) > 1000, "The white smoke should brighten the ground behind it.");
        Assert.True(withEffects.CountDarker(empty, 0.2f) > 300, "The black trail should darken the ground it lies on.");
    }

    /// <summary>
    /// A puff made on the ground fades into it instead of ending in a hard line; one made on no surface, as a spark
    /// is, keeps its full strength down to where the ground cuts it.
    /// </summary>
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_puff_standing_in_the_ground_fades_into_it_instead_of_ending_in_a_hard_line(bool madeOnTheGround)
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var empty = Screenshot.Take(loop, "no-puff");

        var centre = new Vector3(-3f, 0f, -3f);
        StillPuffs(centre, 3f, 1, madeOnTheGround ? new Plane(Vector3.UnitY, centre) : null);
        var withPuff = Screenshot.Take(loop, "puff");

        // Where the puff's middle meets the ground, in screenshot pixels (from the top).
        var meets = Camera.main!.WorldToScreenPoint(centre);
        int x = (int)meets.X - 5, ground = WindowFixture.Height - (int)meets.Y;
        float Brightening(int pixelsUp) => Brightness(withPuff.Mean(x, ground - pixelsUp, 10, 2)) - Brightness(empty.Mean(x, ground - pixelsUp, 10, 2));

        Assert.True(Brightening(40) > 0.2f, $"half a metre up the puff brightens the ground behind it by {Brightening(40):0.00}");
        if (madeOnTheGround)
            Assert.True(Brightening(3) < 0.5f * Brightening(40), $"right at the ground it brightens it by {Brightening(3):0.00}");
        else
            Assert.True(Brightening(3) > Brightening(40), $"right at the ground it brightens it by {Brightening(3):0.00}, nearer its bright middle");
    }

    /// <summary>
    /// A puff standing in front of the cube, drawn first without a box to fade into and then with the cube's: just in
    /// front of the face it fades into it, while where nothing stands behind it, it keeps its strength.
    /// </summary>
    [WindowFact]
    public void A_puff_passing_through_a_body_fades_into_its_box_and_nowhere_else()
    {
        using var runtime = new Runtime();
        var (cube, _) = ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var empty = Screenshot.Take(loop, "no-puff");

        var centre = new Vector3(0f, 1f, -1.05f);
        var puff = StillPuffs(centre, 3f, 1);
        var hard = Screenshot.Take(loop, "puff");
        puff.renderer.fadeBox = ParticleFadeBox.Of(cube.GetComponent<MeshRenderer>()!);
        var soft = Screenshot.Take(loop, "puff-in-box");

        var camera = Camera.main!.transform;
        var beforeTheFace = centre - camera.up * 0.2f;
        var besideTheCube = beforeTheFace + camera.right * 1.25f;
        float Brightening(Screenshot shot, Vector3 at) => BrighteningAt(shot, empty, at);

        Assert.True(Brightening(hard, beforeTheFace) > 0.3f, $"drawn hard, the puff brightens the cube's face by {Brightening(hard, beforeTheFace):0.00}");
        Assert.True(Brightening(soft, beforeTheFace) < 0.5f * Brightening(hard, beforeTheFace),
            $"fading into the cube's box, it brightens the face by {Brightening(soft, beforeTheFace):0.00}");
        Assert.InRange(Brightening(soft, besideTheCube), Brightening(hard, besideTheCube) - 0.02f, Brightening(hard, besideTheCube) + 0.02f);
        Assert.True(Brightening(hard, besideTheCube) > 0.02f, $"beside the cube the puff brightens the ground by {Brightening(hard, besideTheCube):0.00}");
    }

    /// <summary>
    /// A frame of a smoke puff and, beside it, a spark whose emissive material adds light: both show, each where it is,
    /// though the blending changes between them.
    /// </summary>
    [WindowFact]
    public void Smoke_and_a_spark_that_adds_light_are_drawn_in_one_frame()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var empty = Screenshot.Take(loop, "nothing");

        var smokeAt = new Vector3(-3f, 1.5f, -3f);
        var sparkAt = new Vector3(3f, 1.5f, -3f);
        StillPuffs(smokeAt, 1f, 1);
        StillPuffs(sparkAt, 1f, 1).renderer.sharedMaterial = new Material("Spark", MaterialKind.Emissive) { color = new Color(1f, 0.6f, 0.2f) };
        var shot = Screenshot.Take(loop, "smoke-and-spark");

        Assert.True(BrighteningAt(shot, empty, smokeAt) > 0.3f, $"the smoke brightens the scene behind by {BrighteningAt(shot, empty, smokeAt):0.00}");
        Assert.True(BrighteningAt(shot, empty, sparkAt) > 0.3f, $"the spark brightens the scene behind by {BrighteningAt(shot, empty, sparkAt):0.00}");
    }

    /// <summary>
    /// More puffs than one vertex batch of the backend holds (all effects of a frame share it), all on one spot: every
    /// one keeps its round sprite across the batch's refills, so the corners of their square stay the ground's; a puff
    /// drawn without its sprite would fill them white.
    /// </summary>
    [WindowFact]
    public void Puffs_past_a_full_vertex_batch_keep_their_round_sprite()
    {
        using var runtime = new Runtime();
        ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var empty = Screenshot.Take(loop, "no-puffs");

        var centre = new Vector3(-3f, 1.5f, -3f);
        const float size = 2f;
        StillPuffs(centre, size, 20000);
        var withPuffs = Screenshot.Take(loop, "puffs");

        var camera = Camera.main!.transform;
        float Brightening(Vector3 at) => BrighteningAt(withPuffs, empty, at);
        var corner = centre + (camera.right + camera.up) * (0.45f * size);

        Assert.True(Brightening(centre) > 0.3f, $"the puffs' middle brightens the scene behind by {Brightening(centre):0.00}");
        Assert.True(Brightening(corner) < 0.05f, $"the corner of their square brightens it by {Brightening(corner):0.00}");
    }

    /// <summary><paramref name="count"/> white puffs that stay where they are made, for a hundred seconds.</summary>
    private static ParticleSystem StillPuffs(Vector3 at, float size, int count, Plane? surface = null)
    {
        var puffs = new GameObject("Puffs").AddComponent<ParticleSystem>();
        puffs.main.playOnAwake = false;
        puffs.main.simulationSpace = ParticleSystemSimulationSpace.World;
        puffs.main.maxParticles = Math.Max(count, puffs.main.maxParticles);
        puffs.Emit(new EmitParams { position = at, velocity = Vector3.Zero, startSize = size, startLifetime = 100f, startColor = Color.white, surface = surface }, count);
        return puffs;
    }

    /// <summary>How much brighter a 4×4 patch round where <paramref name="at"/> is seen is in <paramref name="shot"/> than in <paramref name="empty"/>.</summary>
    private static float BrighteningAt(Screenshot shot, Screenshot empty, Vector3 at)
    {
        var screen = Camera.main!.WorldToScreenPoint(at);
        int x = (int)screen.X - 2, y = WindowFixture.Height - (int)screen.Y - 2;
        return Brightness(shot.Mean(x, y, 4, 4)) - Brightness(empty.Mean(x, y, 4, 4));
    }

    private static float Brightness(Color color) => (color.r + color.g + color.b) / 3f;
}
