namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class ShaderWarmUpTests(WindowFixture window)
{
    [WindowFact]
    public void A_scenes_shaders_are_built_while_it_loads_and_none_in_its_first_frames()
    {
        using var runtime = new Runtime();
        // Exponential fog: no other window test draws with it, so the load has shader builds of its own to make.
        runtime.Scenes.Register("Hazy showcase", () =>
        {
            ShowcaseScene.Build(runtime);
            runtime.Rendering.Environment.fogMode = FogMode.Exponential;
        });
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        var statistics = window.Backend.Statistics;
        var before = statistics.ShaderBuilds;

        runtime.Scenes.LoadSceneNow("Hazy showcase");
        var afterLoad = statistics.ShaderBuilds;
        loop.Run(3);

        Assert.True(afterLoad > before, "Loading the scene built no shaders, so this test shows nothing.");
        Assert.Equal(afterLoad, statistics.ShaderBuilds);
    }
}
