namespace Rampwreck.Game;

/// <summary>
/// The car choice before a level: the car's name and figures with the buy, select and play buttons on the right,
/// and the arrows to the previous and next car under the stand.
/// </summary>
internal static class CarChoiceView
{
    private const float PanelWidth = 380f;
    private const float Inner = PanelWidth - 32f;

    public static CarChoiceParts Build(Transform canvas)
    {
        var panel = UiFactory.Panel(canvas, "Car choice", UiPlace.Right(40f, 34f, PanelWidth, 468f), UiLook.Panel).transform;
        UiFactory.KeyLabel(panel, "Heading", TextKeys.Shop, UiPlace.TopLeft(16f, 12f, Inner, 28f), 18, color: UiLook.MutedText);
        var selected = UiFactory.KeyLabel(panel, "Selected", TextKeys.Selected, UiPlace.TopRight(16f, 12f, 200f, 28f), 18, TextAnchor.MiddleRight, UiLook.PositiveText, FontStyle.Bold);
        var name = UiFactory.Label(panel, "Car name", string.Empty, UiPlace.TopLeft(16f, 40f, Inner, 48f), 34, style: FontStyle.Bold, color: UiLook.Highlight);
        var power = Figure(panel, "Power", TextKeys.Power, 104f);
        var speed = Figure(panel, "Top speed", TextKeys.TopSpeed, 146f);
        var price = Figure(panel, "Price", TextKeys.Price, 188f);
        var select = UiFactory.KeyButton(panel, "Select", TextKeys.Select, UiPlace.TopLeft(16f, 244f, 166f, 58f), UiLook.Secondary);
        var buy = UiFactory.KeyButton(panel, "Buy", TextKeys.Buy, UiPlace.TopLeft(198f, 244f, 166f, 58f), UiLook.Positive);
        var play = UiFactory.KeyButton(panel, "Play", TextKeys.Play, UiPlace.TopLeft(16f, 320f, Inner, 70f), UiLook.Primary, 30);
        var back = UiFactory.KeyButton(panel, "Back", TextKeys.Back, UiPlace.TopLeft(16f, 404f, Inner, 48f), UiLook.Quiet, 22);

        var previous = UiFactory.TextButton(canvas, "Previous car", "‹", UiPlace.Bottom(36f, 84f, 84f, -230f), UiLook.Quiet, 72);
        var next = UiFactory.TextButton(canvas, "Next car", "›", UiPlace.Bottom(36f, 84f, 84f, 230f), UiLook.Quiet, 72);
        return new CarChoiceParts(panel.gameObject, next, previous, buy, select, play, back, name, power, speed, price, selected.gameObject);
    }

    /// <summary>One row of the car's figures: what it is on the left, the value the shop writes on the right.</summary>
    private static Text Figure(Transform panel, string name, string captionKey, float top)
    {
        UiFactory.KeyLabel(panel, name + " caption", captionKey, UiPlace.TopLeft(16f, top, Inner, 36f), 18, color: UiLook.MutedText);
        return UiFactory.Label(panel, name, string.Empty, UiPlace.TopRight(16f, top, 150f, 36f), 22, TextAnchor.MiddleRight, style: FontStyle.Bold);
    }
}
