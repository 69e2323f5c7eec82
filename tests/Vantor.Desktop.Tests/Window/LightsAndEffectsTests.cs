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
}
