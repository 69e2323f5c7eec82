/*
 * Builds the level map's panel from a list of levels and a list of posters that run in step. Build
 * works out the grid and calls Card once per level. Card returns the LevelButton the scene wires
 * up, and leaves a LockedLevelMark on the card holding the widgets that depend on the lock.
 * Whether a level is open is not decided here.
 */
namespace Rampwreck.Game;

/// <summary>
/// The level map: a card per level in two rows of five, each with the level's poster, number and name and, at its foot,
/// the score it needs or the word for open; a locked card is dimmed under a shade that says so.
/// </summary>
internal static class LevelMapView
{
    private const int Columns = 5;
    private const float CardWidth = 220f;
    private const float CardHeight = 252f;
    private const float Gap = 20f;
    private const float PosterHeight = 120f;

    /// <summary>
    /// Posters are taken by the level's index, so a list shorter than the levels throws. The
    /// returned buttons keep level order.
    /// </summary>
    public static LevelMapParts Build(Transform canvas, IReadOnlyList<LevelMapEntry> levels, IReadOnlyList<Texture2D> posters)
    {
        var panel = UiFactory.Backdrop(canvas, "Level map", UiLook.Shade, new System.Numerics.Vector4(0f, 0f, 0f, MenuTopBar.Height)).transform;
        UiFactory.KeyLabel(panel, "Title", TextKeys.Levels, UiPlace.Top(10f, 600f, 56f), 34, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        var back = UiFactory.KeyButton(panel, "Back", TextKeys.Back, UiPlace.TopLeft(24f, 14f, 170f, 48f), UiLook.Quiet, 22);

        // Left edge of a row, measured from the middle: five cards and four gaps make 1180, so
        // this is -590 and the card centres fall at -480, -240, 0, 240 and 480.
        float left = -(Columns * CardWidth + (Columns - 1) * Gap) / 2f;
        var buttons = new List<LevelManager.LevelButton>(levels.Count);
        for (var index = 0; index < levels.Count; index++)
        {
            // Integer division gives the row and the remainder the column: index 7 is row 1,
            // column 2, so its top is 352 and its centre 0.
            var place = UiPlace.Top(80f + index / Columns * (CardHeight + Gap), CardWidth, CardHeight, left + CardWidth / 2f + index % Columns * (CardWidth + Gap));
            buttons.Add(Card(panel, index, levels[index], posters[index], place));
        }
        return new LevelMapParts(panel.gameObject, back, buttons);
    }

    private static LevelManager.LevelButton Card(Transform panel, int index, LevelMapEntry level, Texture2D poster, UiPlace place)
    {
        var card = UiFactory.Button(panel, level.Level.SceneName, place, UiLook.Card);
        var face = card.transform;
        var picture = UiFactory.Picture(face, "Poster", UiPlace.TopLeft(8f, 8f, CardWidth - 16f, PosterHeight), poster);
        // Lets pointer hits reach the card button under the poster; the strip and the shade do the
        // same.
        picture.raycastTarget = false;
        var number = UiFactory.Label(face, "Number", string.Empty, UiPlace.TopLeft(10f, PosterHeight + 12f, CardWidth - 20f, 24f), 17, TextAnchor.MiddleCenter, UiLook.MutedText);
        // LocalizedLabel supplies the text from the key and a number counted from one, which is
        // why the label starts empty.
        var localized = number.gameObject.AddComponent<LocalizedLabel>();
        (localized.key, localized.number) = (TextKeys.LevelNumber, index + 1);
        UiFactory.KeyLabel(face, "Name", level.Level.NameKey, UiPlace.TopLeft(6f, PosterHeight + 36f, CardWidth - 12f, 32f), 20, TextAnchor.MiddleCenter, style: FontStyle.Bold);

        // Starts at 192, just under the name that ends at 188, and leaves a margin of 8 at the
        // card's foot.
        var strip = UiFactory.Panel(face, "Lock strip", UiPlace.TopLeft(8f, CardHeight - 60f, CardWidth - 16f, 52f), UiLook.Positive);
        strip.raycastTarget = false;
        var caption = UiFactory.KeyLabel(strip.transform, "Needs", TextKeys.Score, UiPlace.TopLeft(12f, 0f, 90f, 52f), 20, color: UiLook.Text);
        var requirement = UiFactory.Label(strip.transform, "Required score", string.Empty, UiPlace.TopRight(12f, 0f, 180f, 52f), 24, TextAnchor.MiddleRight, style: FontStyle.Bold);

        var shade = UiFactory.Panel(face, "Lock", UiPlace.TopLeft(8f, 8f, CardWidth - 16f, PosterHeight), UiLook.Shade);
        shade.raycastTarget = false;
        UiFactory.KeyLabel(shade.transform, "Locked", TextKeys.Locked, UiPlace.Centre(0f, 0f, CardWidth - 16f, PosterHeight), 28, TextAnchor.MiddleCenter, style: FontStyle.Bold);

        // The shade and the "score" caption are the parts tied to the locked state; the strip is
        // passed separately because it stays out of that list.
        var mark = card.gameObject.AddComponent<LockedLevelMark>();
        (mark.button, mark.strip, mark.lockedParts) = (card, strip, [shade.gameObject, caption.gameObject]);
        return new LevelManager.LevelButton { button = card, requiredScore = level.Level.RequiredScore, requiredScoreText = requirement };
    }
}
