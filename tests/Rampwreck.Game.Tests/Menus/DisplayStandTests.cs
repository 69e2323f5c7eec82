/*
 * Opens the car choice through the map and steps through the shop's cars in order, giving each a
 * second on the stand. During that time the car must be the active one, with no particles in the
 * air and no sound playing.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Menus;

[Collection(SdkCollection.Name)]
public sealed class DisplayStandTests
{
    [Fact]
    public void The_cars_on_the_stand_neither_smoke_nor_run_their_engines_as_the_player_steps_through_them()
    {
        using var rig = GameRig.Start();
        var menu = new MenuRun(rig);
        menu.Press("Play");
        menu.Press("Level1");

        foreach (var car in menu.Shop.AllCars)
        {
            rig.RunFor(1f);
            Assert.True(car.activeSelf, $"{car.name} should be the car on the stand.");
            // A system that has stopped emitting can still have particles alive, so the count is
            // checked as well as the playing state.
            var smoking = car.GetComponentsInChildren<ParticleSystem>().Where(system => system.isPlaying || system.particleCount > 0).Select(system => system.gameObject.name);
            var sounding = car.GetComponentsInChildren<AudioSource>().Where(source => source.isPlaying).Select(source => source.gameObject.name);
            Assert.Equal([], smoking.Concat(sounding));
            menu.Press("Next car");
        }
    }
}
