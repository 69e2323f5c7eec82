/*
 * Checks that one call to the light switch turns the lamps off and a second call turns them on
 * again, in a headless scene disposed after the test.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Hud;

public sealed class LightControlTests : IDisposable
{
    private readonly HeadlessScene scene = new();

    [Fact]
    public void The_light_switch_turns_every_light_off_and_back_on()
    {
        var lights = new GameObject("Lights").AddComponent<LightControl>();
        // Both lamps start lit, so the first call has something to turn off.
        lights.AllLight = [LevelKit.Panel("Lamp 1", active: true), LevelKit.Panel("Lamp 2", active: true)];

        lights.SetLight();
        Assert.All(lights.AllLight, lamp => Assert.False(lamp.activeSelf));

        lights.SetLight();
        Assert.All(lights.AllLight, lamp => Assert.True(lamp.activeSelf));
    }

    public void Dispose() => scene.Dispose();
}
