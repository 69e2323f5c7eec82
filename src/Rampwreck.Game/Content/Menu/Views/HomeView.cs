namespace Rampwreck.Game;

/// <summary>
/// The menu's first view: the way to the levels and the developer's page on the left, the settings on the right
/// (sound, shadows, graphics quality, language), the car on its stand between them.
/// </summary>
internal static class HomeView
{
    public static HomeViewParts Build(Transform canvas)
    {
        var panel = UiFactory.Fill(canvas, "Home", new System.Numerics.Vector4(0f, 0f, 0f, MenuTopBar.Height));
        var play = UiFactory.KeyButton(panel, "Play", TextKeys.Play, UiPlace.TopLeft(56f, 72f, 340f, 76f), UiLook.Primary, 32);
        var developer = UiFactory.KeyButton(panel, "Developer page", TextKeys.DeveloperPage, UiPlace.TopLeft(56f, 168f, 340f, 56f), UiLook.Secondary, 21);

        var card = UiFactory.Panel(panel, "Settings", UiPlace.TopRight(40f, 40f, 380f, 400f), UiLook.Panel).transform;
        UiFactory.KeyLabel(card, "Title", TextKeys.Settings, UiPlace.TopLeft(24f, 14f, 332f, 44f), 28, style: FontStyle.Bold);
        var sound = UiFactory.Switch(card, "Sound", TextKeys.Sound, UiPlace.TopLeft(24f, 74f, 332f, 40f));
        var shadows = UiFactory.Switch(card, "Shadows", TextKeys.Shadows, UiPlace.TopLeft(24f, 128f, 332f, 40f));
        var quality = UiFactory.Button(card, "Quality", UiPlace.TopLeft(24f, 188f, 332f, 54f), UiLook.Quiet);
        var qualityLabel = UiFactory.Label(quality.transform, "Caption", string.Empty, UiPlace.Centre(0f, 0f, 332f, 54f), 22, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        quality.gameObject.AddComponent<QualitySwitch>().CurrentFpsText = qualityLabel;
        UiFactory.KeyLabel(card, "Language", TextKeys.Language, UiPlace.TopLeft(24f, 262f, 332f, 36f), 22, color: UiLook.MutedText);
        var english = UiFactory.KeyButton(card, "English", TextKeys.LanguageEnglish, UiPlace.TopLeft(24f, 306f, 160f, 52f), UiLook.Secondary, 22);
        var russian = UiFactory.KeyButton(card, "Russian", TextKeys.LanguageRussian, UiPlace.TopLeft(196f, 306f, 160f, 52f), UiLook.Secondary, 22);
        return new HomeViewParts(panel.gameObject, play, developer, sound, shadows, qualityLabel, english, russian);
    }
}
