/*
 * Drags the master slider and follows its value to the mixer, the store and the menu of a
 * restarted game. The mixer must follow during the drag, while the store is written only on
 * release.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Menus;

[Collection(SdkCollection.Name)]
public sealed class VolumeSliderTests
{
    private static readonly string[] Rows = ["Master volume", "Effects volume", "Engine volume"];

    [Fact]
    public void Dragging_the_master_slider_is_heard_at_once_stored_on_release_and_shown_by_the_next_menu()
    {
        using var first = GameRig.Start();
        SoundVolumes.EffectsVolume = 0.4f;
        SoundVolumes.EngineVolume = 0.7f;
        // Taken with the master at 1, this is the scale for later checks: a slider at 0.6 must
        // give 0.6 of it.
        float fullMix = first.Runtime.Audio.MasterVolume;
        new MenuRun(first);
        Assert.Equal(new[] { 1f, 0.4f, 0.7f }, Shown());

        first.Drag(Slider("Master volume"), 0.9f, [0.6f, 0.25f], stop =>
        {
            Assert.Equal(fullMix * stop, first.Runtime.Audio.MasterVolume, 2);
            Assert.False(PlayerPrefs.HasKey(SoundVolumes.MasterVolumeKey), "stored before the slider was let go");
        });

        Assert.Equal(0.25f, SoundVolumes.MasterVolume, 2);
        Assert.Equal(fullMix * SoundVolumes.MasterVolume, first.Runtime.Audio.MasterVolume, 4);
        using var second = first.Restart();
        new MenuRun(second);
        Assert.Equal(0.25f, SoundVolumes.MasterVolume, 2);
        // Compares with the loaded volume, because the drag ends only close to 0.25.
        Assert.Equal(new[] { SoundVolumes.MasterVolume, 0.4f, 0.7f }, Shown());
    }

    private static float[] Shown() => Rows.Select(row => Slider(row).value).ToArray();

    private static Slider Slider(string row) => GameObject.Find(row)!.GetComponentInChildren<Slider>()!;
}
