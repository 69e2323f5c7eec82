/*
 * Runs the settings screen against a started game and checks its toggles, the engine's sound and
 * shadow state, and the saved preferences. SettingsScreen builds the screen and wires its toggles,
 * and the first frame after it applies saved values or defaults. The restart tests change a
 * toggle, restart the rig and build a second screen, so the state they read must come from
 * storage.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Settings;

[Collection(SdkCollection.Name)]
public sealed class SettingGameTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_no_saved_settings_shadows_start_off_on_a_phone_and_on_on_a_computer_and_are_saved(bool phone, bool shadows)
    {
        using var rig = GameRig.Start();
        // The device kind is set before the first frame, because the shadow default is chosen in
        // that frame.
        rig.Runtime.Input.MobileMode = phone;
        var settings = SettingsScreen();

        rig.Run(1);

        Assert.Equal(shadows, settings.ShadowToggle!.isOn);
        Assert.Equal(shadows ? ShadowQuality.All : ShadowQuality.Disable, QualitySettings.shadows);
        Assert.Equal((shadows ? 1 : 0, 1), (TessalSDK.Prefs.GetInt(GameSaveKeys.Shadow, -1), TessalSDK.Prefs.GetInt(GameSaveKeys.ShadowSet, -1)));
    }

    [Fact]
    public void Sound_is_left_alone_until_the_player_sets_it()
    {
        using var rig = GameRig.Start();
        var settings = SettingsScreen();

        rig.Run(1);

        // The toggle shows on at full volume, yet no SoundSet key is written, so a default stays
        // distinguishable from a player's choice.
        Assert.Equal((true, 1f, false), (settings.SoundToggle!.isOn, AudioListener.volume, TessalSDK.Prefs.HasKey(GameSaveKeys.SoundSet)));
    }

    [Fact]
    public void Sound_switched_off_silences_the_game_and_stays_off_after_a_restart()
    {
        // A using variable cannot be reassigned, so the rig is a plain local until Restart returns
        // the one to dispose.
        var rig = GameRig.Start();
        var settings = SettingsScreen();
        rig.Run(1);

        settings.SoundToggle!.isOn = false;

        Assert.Equal(0f, AudioListener.volume);
        rig = rig.Restart();
        using (rig)
        {
            // The restart puts the volume back to 1, which proves that the 0 below is applied by
            // the new screen from the saved choice.
            Assert.Equal(1f, AudioListener.volume);
            var again = SettingsScreen();
            rig.Run(1);

            Assert.Equal((false, 0f), (again.SoundToggle!.isOn, AudioListener.volume));
        }
    }

    [Fact]
    public void A_shadow_choice_of_the_player_holds_over_the_device_default_after_a_restart()
    {
        var rig = GameRig.Start();
        var settings = SettingsScreen();
        rig.Run(1);
        settings.ShadowToggle!.isOn = false;

        rig = rig.Restart();
        using (rig)
        {
            var again = SettingsScreen();
            rig.Run(1);

            Assert.Equal((false, ShadowQuality.Disable), (again.ShadowToggle!.isOn, QualitySettings.shadows));
        }
    }

    private static SettingGame SettingsScreen()
    {
        var screen = new GameObject("Settings").AddComponent<SettingGame>();
        screen.SoundToggle = new GameObject("Sound").AddComponent<Toggle>();
        screen.ShadowToggle = new GameObject("Shadows").AddComponent<Toggle>();
        return screen;
    }
}
