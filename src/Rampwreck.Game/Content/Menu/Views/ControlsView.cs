/*
 * Lays out the page and hands its changing parts to the ControlsPanel it adds to the page object:
 * the reset button, the first gamepad heading, the message line and one ControlRow per action. Key
 * and gamepad captions start empty and no click handlers are attached here. Rows follow the order
 * of PlayerActions.All, down the first column and then the second.
 */
namespace Rampwreck.Game;

/// <summary>
/// The controls page: the player's actions in two columns, each row its name, its key and its gamepad control (each a
/// button to rebind it), "Reset to defaults" at the top right and a line at the foot for what the page has to say.
/// </summary>
internal static class ControlsView
{
    /// <summary>
    /// The widths of a row must fit in this: the name and key cells end at 240 + 4 + 150 = 394, and
    /// the gamepad cell, 4 in from the right, starts at 580 - 4 - 180 = 396.
    /// </summary>
    private const float ColumnWidth = 580f;
    private const float RowHeight = 40f;
    private const float RowGap = 6f;
    private const float FirstRowTop = 128f;
    private const float NameWidth = 240f;
    private const float KeyWidth = 150f;
    private const float PadWidth = 180f;

    public static ControlsViewParts Build(Transform canvas)
    {
        var (page, back) = SettingsPageFrame.Build(canvas, "Controls settings", DesktopTexts.Controls);
        var controls = page.gameObject.AddComponent<ControlsPanel>();
        controls.resetButton = UiFactory.KeyButton(page, "Reset to defaults", DesktopTexts.ResetToDefaults, UiPlace.TopRight(24f, 14f, 300f, 48f), UiLook.Secondary, 20);

        var actions = PlayerActions.All;
        // Rounds up, so an odd count puts the extra action in the first column: 9 actions give 5
        // and 4.
        var perColumn = (actions.Count + 1) / 2;
        // The columns sit 40 apart and balanced about the middle, at offsets -310 and 310.
        var left = -(ColumnWidth + 40f) / 2f;
        for (var column = 0; column < 2; column++)
        {
            var across = left + column * (ColumnWidth + 40f);
            var header = UiFactory.Group(page, "Header " + (column + 1), UiPlace.Top(FirstRowTop - 44f, ColumnWidth, 36f, across));
            UiFactory.KeyLabel(header, "Action", DesktopTexts.Action, UiPlace.TopLeft(0f, 0f, NameWidth, 36f), 18, color: UiLook.MutedText);
            UiFactory.KeyLabel(header, "Keyboard", DesktopTexts.Keyboard, UiPlace.TopLeft(NameWidth + 4f, 0f, KeyWidth, 36f), 18, TextAnchor.MiddleCenter, UiLook.MutedText);
            var pad = UiFactory.Label(header, "Gamepad", string.Empty, UiPlace.TopRight(0f, 0f, PadWidth, 36f), 16, TextAnchor.MiddleCenter, UiLook.MutedText);
            // The first column's heading stays empty and is kept by the panel; the second takes
            // its text from a fixed key.
            if (column == 0)
                controls.padHeader = pad;
            else
                pad.gameObject.AddComponent<LocalizedLabel>().key = DesktopTexts.Gamepad;
        }
        for (var index = 0; index < actions.Count; index++)
        {
            // Integer division picks the column and the remainder picks the row. With 5 per
            // column, index 5 gives column 1, row 0: across 310, top 128. With no actions the loop
            // is skipped, so perColumn = 0 divides nothing.
            var across = left + index / perColumn * (ColumnWidth + 40f);
            var top = FirstRowTop + index % perColumn * (RowHeight + RowGap);
            controls.rows.Add(Row(page, actions[index].Id, UiPlace.Top(top, ColumnWidth, RowHeight, across)));
        }
        controls.message = UiFactory.Label(page, "Message", string.Empty, UiPlace.Bottom(20f, 1180f, 40f), 20, TextAnchor.MiddleCenter, UiLook.Highlight);
        return new ControlsViewParts(page.gameObject, back, controls);
    }

    private static ControlRow Row(Transform page, string actionId, UiPlace place)
    {
        var row = UiFactory.Panel(page, actionId, place, UiLook.Card);
        // The card is only a background, so it takes no pointer hits; the two buttons on it still
        // do.
        row.raycastTarget = false;
        UiFactory.KeyLabel(row.transform, "Name", DesktopTexts.ActionKey(actionId), UiPlace.TopLeft(12f, 0f, NameWidth - 12f, RowHeight), 19);
        var (keyButton, keyText) = Cell(row.transform, "Key", UiPlace.TopLeft(NameWidth + 4f, 4f, KeyWidth, RowHeight - 8f));
        var (padButton, padText) = Cell(row.transform, "Pad", UiPlace.TopRight(4f, 4f, PadWidth, RowHeight - 8f));
        // The id ties both buttons and their captions to the action they stand for.
        return new ControlRow(actionId, keyButton, keyText, padButton, padText);
    }

    /// <summary>
    /// The caption is given the button's own size, so its centred text has the whole button to
    /// fill.
    /// </summary>
    private static (Button Button, Text Caption) Cell(Transform row, string name, UiPlace place)
    {
        var button = UiFactory.Button(row, name, place, UiLook.Quiet);
        var caption = UiFactory.Label(button.transform, "Caption", string.Empty, UiPlace.Centre(0f, 0f, place.Size.X, place.Size.Y), 17, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return (button, caption);
    }
}
