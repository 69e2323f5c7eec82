namespace Rampwreck.Game;

/// <summary>The display page: window mode, window size, vertical sync and frame cap, each a row of a card, and the keys that work anywhere.</summary>
internal static class DisplayView
{
    private const float RowWidth = 640f;

    public static DisplayViewParts Build(Transform canvas)
    {
        var (page, back) = SettingsPageFrame.Build(canvas, "Display settings", DesktopTexts.Display);
        var card = UiFactory.Panel(page, "Card", UiPlace.Top(90f, RowWidth + 64f, 372f), UiLook.Panel).transform;
        var panel = page.gameObject.AddComponent<DisplaySettingsPanel>();
        (panel.modeButton, panel.modeText) = ChoiceRow(card, "Mode", DesktopTexts.WindowMode, 28f);
        (panel.sizeButton, panel.sizeText) = ChoiceRow(card, "Window size", DesktopTexts.WindowSize, 100f);
        panel.vSyncToggle = UiFactory.Switch(card, "Vertical sync", DesktopTexts.VSync, UiPlace.TopLeft(32f, 178f, RowWidth, 40f));
        (panel.frameCapButton, panel.frameCapText) = ChoiceRow(card, "Frame cap", DesktopTexts.FrameCap, 244f);
        var hint = UiFactory.KeyLabel(card, "Keys", DesktopTexts.FullScreenHint, UiPlace.TopLeft(32f, 320f, RowWidth, 56f), 18, TextAnchor.UpperLeft, UiLook.MutedText);
        hint.wordWrap = true;
        return new DisplayViewParts(page.gameObject, back);
    }

    /// <summary>A setting whose button goes on to the next choice with each click: its name on the left, the choice on the button.</summary>
    private static (Button Button, Text Caption) ChoiceRow(Transform card, string name, string textKey, float top)
    {
        var row = UiFactory.Group(card, name, UiPlace.TopLeft(32f, top, RowWidth, 52f));
        UiFactory.KeyLabel(row, "Caption", textKey, UiPlace.TopLeft(0f, 0f, 280f, 52f), 22);
        var button = UiFactory.Button(row, "Choice", UiPlace.TopRight(0f, 0f, 340f, 52f), UiLook.Quiet);
        var caption = UiFactory.Label(button.transform, "Caption", string.Empty, UiPlace.Centre(0f, 0f, 340f, 52f), 21, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return (button, caption);
    }
}
