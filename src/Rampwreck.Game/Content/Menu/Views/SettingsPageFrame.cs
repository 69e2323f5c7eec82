namespace Rampwreck.Game;

/// <summary>The frame of a settings page of the menu: a shade below the top bar, the page's title and the way back.</summary>
internal static class SettingsPageFrame
{
    public static (Transform Page, Button Back) Build(Transform canvas, string name, string titleKey)
    {
        var page = UiFactory.Backdrop(canvas, name, UiLook.Shade, new System.Numerics.Vector4(0f, 0f, 0f, MenuTopBar.Height)).transform;
        UiFactory.KeyLabel(page, "Title", titleKey, UiPlace.Top(10f, 600f, 56f), 34, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        var back = UiFactory.KeyButton(page, "Back", TextKeys.Back, UiPlace.TopLeft(24f, 14f, 170f, 48f), UiLook.Quiet, 22);
        page.gameObject.SetActive(false);
        return (page, back);
    }
}
