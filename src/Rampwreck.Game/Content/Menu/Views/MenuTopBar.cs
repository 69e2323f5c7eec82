/*
 * Builds the menu's top strip and returns the two value texts for the caller to fill; Counter
 * makes each captioned box, starting at "0".
 */
namespace Rampwreck.Game;

/// <summary>The strip along the top of the menu: the game's name, the banked money and the banked score.</summary>
internal static class MenuTopBar
{
    /// <summary>
    /// Other menu pages inset their backdrops by this height, so changing it moves them too.
    /// </summary>
    public const float Height = 72f;

    public static (Text Money, Text Score) Build(Transform canvas)
    {
        var bar = UiFactory.TopStrip(canvas, "Top bar", Height, UiLook.Bar).transform;
        UiFactory.Label(bar, "Title", "RAMPWRECK", UiPlace.TopLeft(28f, 0f, 400f, Height), 40, style: FontStyle.Bold, color: UiLook.Highlight);
        // Offsets count from the right edge: the score box spans 24 to 246, and money starts at
        // 262, leaving a gap of 16.
        var score = Counter(bar, "Score", TextKeys.Score, 24f);
        var money = Counter(bar, "Money", TextKeys.Money, 262f);
        return (money, score);
    }

    private static Text Counter(Transform bar, string name, string captionKey, float right)
    {
        var box = UiFactory.Panel(bar, name, UiPlace.TopRight(right, 12f, 222f, 48f), UiLook.Card).transform;
        UiFactory.KeyLabel(box, "Caption", captionKey, UiPlace.TopLeft(14f, 0f, 110f, 48f), 18, color: UiLook.MutedText);
        return UiFactory.Label(box, "Value", "0", UiPlace.TopRight(14f, 0f, 120f, 48f), 26, TextAnchor.MiddleRight, style: FontStyle.Bold);
    }
}
