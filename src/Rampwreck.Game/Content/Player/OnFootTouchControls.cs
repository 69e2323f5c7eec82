using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The walking player's on-screen controls, shown only on phones: a stick at the lower left to walk, one at the lower
/// right to look, and a button above it to get into the car looked at.
/// </summary>
public static class OnFootTouchControls
{
    private const float StickSize = 240f;
    private const float KnobSize = 90f;
    private const float Margin = 40f;

    private static readonly Color Base = new(1f, 1f, 1f, 0.18f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.55f);
    private static readonly Color EnterColor = new(0.95f, 0.75f, 0.1f, 0.85f);

    public static void Build(CharacterInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var canvas = UiFactory.Canvas("On-foot touch controls");
        canvas.SetParent(input.transform, false);
        input.PfrentForUI = canvas.gameObject;
        input.MoveStick = Stick(canvas, "Walk stick", UiPlace.BottomLeft(Margin, Margin, StickSize, StickSize));
        input.ViewStick = Stick(canvas, "Look stick", UiPlace.BottomRight(Margin, Margin, StickSize, StickSize));
        var enter = UiFactory.Button<ButtonCustom>(canvas, "Enter car", UiPlace.BottomRight(Margin + 60f, Margin + StickSize + 30f, 120f, 70f), EnterColor);
        UiFactory.Label(enter.transform, "Caption", "F", UiPlace.Centre(0f, 0f, 120f, 70f), 30, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        input.EntrerInCarBtn = enter;
    }

    private static MobileStickUI Stick(Transform canvas, string name, UiPlace place)
    {
        var pad = UiFactory.Panel(canvas, name, place, Base);
        var stick = pad.gameObject.AddComponent<MobileStickUI>();
        stick.MaxRadius = (StickSize - KnobSize) / 2f;
        stick.DeadZone = 10f;
        stick.StickIcon = UiFactory.Panel(pad.transform, "Knob", UiPlace.Centre(0f, 0f, KnobSize, KnobSize), Knob);
        return stick;
    }
}
