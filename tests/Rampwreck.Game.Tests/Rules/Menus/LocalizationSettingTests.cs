/*
 * Checks which language the boot scene picks and that a choice made in the settings outlasts a
 * restart. The player's language is set on the SDK before the boot scene loads, since the scene
 * reads it as it runs.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Menus;

[Collection(SdkCollection.Name)]
public sealed class LocalizationSettingTests
{
    [Theory]
    [InlineData(LanguageType.Russian, "Russian")]
    [InlineData(LanguageType.English, "English")]
    [InlineData(LanguageType.Japanese, "English")]
    public void The_boot_scene_speaks_russian_to_russians_and_english_to_everyone_else_and_opens_the_menu(LanguageType player, string spoken)
    {
        using var rig = GameRig.Start();
        TessalSDK.Language.Current = player;
        rig.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);

        rig.Run(1);

        // The boot scene is checked after its first frame, before the menu replaces it; the next
        // frame must have opened the menu with the menu's own frame rate.
        Assert.Equal((spoken, LocalizationSetting.BootFrameRate), (GameLocalization.Current.CurrentLanguage, Application.targetFrameRate));
        rig.Run(1);
        Assert.Equal((SceneNames.Menu, FakeLoader.MenuFrameRate), (SceneManager.GetActiveScene().name, Application.targetFrameRate));
    }

    /// <summary>
    /// The device's language and the chosen one differ in both cases, so a choice that was lost
    /// would show as the device's language.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "Russian")]
    [InlineData(LanguageType.Russian, "English")]
    public void The_language_chosen_in_the_settings_is_spoken_again_after_a_restart(LanguageType device, string chosen)
    {
        // Restart is called on this rig, and the restarted one is the rig disposed at the end.
        var rig = GameRig.Start();
        TessalSDK.Language.Current = device;
        new GameObject("Settings").AddComponent<LanguageSwitch>().SetLanguage(chosen);

        using var restarted = rig.Restart();
        restarted.Runtime.Scenes.LoadSceneNow(SceneNames.Boot);
        restarted.Run(1);

        Assert.Equal(chosen, GameLocalization.Current.CurrentLanguage);
    }
}
