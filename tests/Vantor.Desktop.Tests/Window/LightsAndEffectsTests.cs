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
