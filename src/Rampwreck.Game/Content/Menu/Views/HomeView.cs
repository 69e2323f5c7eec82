namespace Rampwreck.Game;

/// <summary>
/// The menu's first view: the way to the levels, the developer's page and how to drive on the left (the keys on a
/// computer, the touch controls on a phone), the settings on the right (sound and its levels, shadows, graphics quality, language,
/// and the ways to the display and controls pages), the car on its stand between them.
/// </summary>
internal static class HomeView
{
    public static HomeViewParts Build(Transform canvas)
    {
        var panel = UiFactory.Fill(canvas, "Home", new System.Numerics.Vector4(0f, 0f, 0f, MenuTopBar.Height));
        var play = UiFactory.KeyButton(panel, "Play", TextKeys.Play, UiPlace.TopLeft(56f, 72f, 340f, 76f), UiLook.Primary, 32);
        var developer = UiFactory.KeyButton(panel, "Developer page", TextKeys.DeveloperPage, UiPlace.TopLeft(56f, 168f, 340f, 56f), UiLook.Secondary, 21);
        HowToDrive(panel);

        var card = UiFactory.Panel(panel, "Settings", UiPlace.TopRight(40f, 24f, 400f, 528f), UiLook.Panel).transform;
        UiFactory.KeyLabel(card, "Title", TextKeys.Settings, UiPlace.TopLeft(24f, 12f, 352f, 42f), 28, style: FontStyle.Bold);
        var sound = UiFactory.Switch(card, "Sound", TextKeys.Sound, UiPlace.TopLeft(24f, 64f, 352f, 36f));
        VolumeRow(card, "Master volume", TextKeys.MasterVolume, SoundVolumes.MasterVolumeKey, 108f);
        VolumeRow(card, "Effects volume", TextKeys.EffectsVolume, SoundVolumes.EffectsVolumeKey, 150f);
        VolumeRow(card, "Engine volume", TextKeys.EngineVolume, SoundVolumes.EngineVolumeKey, 192f);
        var shadows = UiFactory.Switch(card, "Shadows", TextKeys.Shadows, UiPlace.TopLeft(24f, 240f, 352f, 36f));
        var quality = UiFactory.Button(card, "Quality", UiPlace.TopLeft(24f, 290f, 352f, 50f), UiLook.Quiet);
        var qualityLabel = UiFactory.Label(quality.transform, "Caption", string.Empty, UiPlace.Centre(0f, 0f, 352f, 50f), 22, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        quality.gameObject.AddComponent<QualitySwitch>().CurrentFpsText = qualityLabel;
        UiFactory.KeyLabel(card, "Language", TextKeys.Language, UiPlace.TopLeft(24f, 354f, 352f, 32f), 22, color: UiLook.MutedText);
        var english = UiFactory.KeyButton(card, "English", TextKeys.LanguageEnglish, UiPlace.TopLeft(24f, 394f, 170f, 50f), UiLook.Secondary, 22);
        var russian = UiFactory.KeyButton(card, "Russian", TextKeys.LanguageRussian, UiPlace.TopLeft(206f, 394f, 170f, 50f), UiLook.Secondary, 22);
        var display = UiFactory.KeyButton(card, "Display", DesktopTexts.Display, UiPlace.TopLeft(24f, 456f, 170f, 50f), UiLook.Quiet, 22);
        var controls = UiFactory.KeyButton(card, "Controls", DesktopTexts.Controls, UiPlace.TopLeft(206f, 456f, 170f, 50f), UiLook.Quiet, 22);
        return new HomeViewParts(panel.gameObject, play, developer, sound, shadows, qualityLabel, english, russian, display, controls);
    }

    /// <summary>A sound level: its name on the left, the slider that sets it on the right.</summary>
    private static void VolumeRow(Transform card, string name, string textKey, string volumeKey, float top)
    {
        var row = UiFactory.Group(card, name, UiPlace.TopLeft(24f, top, 352f, 36f));
        UiFactory.KeyLabel(row, "Caption", textKey, UiPlace.TopLeft(0f, 0f, 176f, 36f), 22);
        var slider = UiFactory.DragSlider(row, "Slider", UiPlace.TopRight(8f, 0f, 160f, 36f));
        slider.gameObject.AddComponent<VolumeSlider>().key = volumeKey;
    }

    /// <summary>A card telling how to drive, with the keys or the touch controls as the device has them.</summary>
    private static void HowToDrive(Transform panel)
    {
        var card = UiFactory.Panel(panel, "How to drive", UiPlace.TopLeft(56f, 248f, 340f, 130f), UiLook.Panel).transform;
        UiFactory.KeyLabel(card, "Title", TextKeys.HowToPlay, UiPlace.TopLeft(18f, 10f, 304f, 32f), 22, style: FontStyle.Bold);
        var controls = card.gameObject.AddComponent<ControlMenu>();
        controls.pcUI = Hint(card, "Keys", LevelTexts.Keys);
        controls.mobileUI = Hint(card, "Touch controls", TouchTexts.Hint);
        GamepadPrompts.Build(panel, UiPlace.TopLeft(56f, 390f, 340f, 96f));
    }

    private static GameObject Hint(Transform card, string name, string key)
    {
        var hint = UiFactory.KeyLabel(card, name, key, UiPlace.TopLeft(18f, 46f, 304f, 76f), 17, TextAnchor.UpperLeft, UiLook.MutedText);
        hint.wordWrap = true;
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }
}
