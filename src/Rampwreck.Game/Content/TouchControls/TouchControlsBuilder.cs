using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// The touch layer of the mobile player template, on a canvas of 1280×720 reference units, for two thumbs: the gas
/// and brake pedals with the hand brake and boost over them in the bottom-right corner; the steering of the chosen
/// scheme in the bottom-left (two arrow buttons, a wheel, or a note to tilt); and at the bottom in the middle, the tab
/// of a panel of the driver's buttons that rises from the bottom edge, beside the button that names and switches
/// the scheme. It stays clear of what a level shows: wallet and score in the top corners, clock and speed at the top,
/// the pause and slow-motion buttons on the right.
/// </summary>
public static class TouchControlsBuilder
{
    private const int SortingOrder = 20;
    private const float Margin = 36f;
    private const float PedalWidth = 150f;
    private const float PanelWidth = 480f;
    private const float PanelHeight = 208f;
    private const float PanelLift = 12f;
    private const float CellWidth = 84f;
    private const float CellHeight = 56f;
    private const float CellGap = 10f;
    private const int PanelColumns = 5;
    private const float TabHeight = 44f;

    private static readonly Color Gas = new(0.3f, 0.8f, 0.38f, 0.85f);
    private static readonly Color Brake = new(0.9f, 0.28f, 0.22f, 0.85f);
    private static readonly Color HandBrake = new(0.95f, 0.66f, 0.18f, 0.85f);
    private static readonly Color Boost = new(0.3f, 0.68f, 1f, 0.85f);
    private static readonly Color Steering = new(0.92f, 0.94f, 0.97f, 0.85f);
    private static readonly Color Glass = new(0.06f, 0.08f, 0.12f, 0.55f);

    /// <summary>The touch layer under <paramref name="parent"/>, writing into <paramref name="input"/>.</summary>
    public static MobileUI Build(Transform parent, CarControllerInput input)
    {
        var canvas = UiFactory.Canvas("Touch controls", SortingOrder);
        canvas.SetParent(parent, false);
        var ui = canvas.gameObject.AddComponent<MobileUI>();
        ui.UserInput = input;
        ui.AllControls = [ButtonScheme(canvas), WheelScheme(canvas), TiltScheme(canvas)];
        ButtonsPanel(canvas, ui);
        return ui;
    }

    private static ButtonControls ButtonScheme(Transform canvas)
    {
        var scheme = Scheme<ButtonControls>(canvas, TouchSchemes.Buttons);
        (scheme.AccelerationBtn, scheme.BrakeReverseBtn, scheme.HandBrakeBtn, scheme.BoostBtn) = Pedals(scheme.transform);
        scheme.LeftSteerBtn = SteerButton(scheme.transform, "Steer left", UiPlace.BottomLeft(Margin, Margin, 170f, 170f), pointsLeft: true);
        scheme.RightSteerBtn = SteerButton(scheme.transform, "Steer right", UiPlace.BottomLeft(Margin + 186f, Margin, 170f, 170f), pointsLeft: false);
        return scheme;
    }

    private static SteerWheelControls WheelScheme(Transform canvas)
    {
        var scheme = Scheme<SteerWheelControls>(canvas, TouchSchemes.SteeringWheel);
        (scheme.AccelerationBtn, scheme.BrakeReverseBtn, scheme.HandBrakeBtn, scheme.BoostBtn) = Pedals(scheme.transform);
        const float size = 300f;
        // Hung by its centre, which it turns about.
        var place = new UiPlace(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(Margin - 6f + size / 2f), new Vector2(size));
        var wheel = UiFactory.Picture(scheme.transform, "Wheel", place, TouchTextures.Wheel((int)size));
        wheel.color = Steering;
        // A mark at the top of the rim shows how far the wheel is turned.
        var mark = UiFactory.Panel(wheel.transform, "Top mark", UiPlace.Top(2f, 18f, 40f), HandBrake);
        mark.raycastTarget = false;
        scheme.SteerWheelUI = wheel.gameObject.AddComponent<SteerWheelUI>();
        return scheme;
    }

    private static AccelerometerControls TiltScheme(Transform canvas)
    {
        var scheme = Scheme<AccelerometerControls>(canvas, TouchSchemes.Tilt);
        (scheme.AccelerationBtn, scheme.BrakeReverseBtn, scheme.HandBrakeBtn, scheme.BoostBtn) = Pedals(scheme.transform);
        var note = UiFactory.Panel(scheme.transform, "Tilt note", UiPlace.BottomLeft(Margin, Margin, 300f, 56f), Glass);
        note.raycastTarget = false;
        UiFactory.KeyLabel(note.transform, "Caption", TouchTexts.TiltToSteer, UiPlace.Centre(0f, 0f, 300f, 56f), 20, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return scheme;
    }

    /// <summary>A scheme over the whole screen, hidden until the touch layer selects it.</summary>
    private static TScheme Scheme<TScheme>(Transform canvas, int index) where TScheme : BaseControls, new()
    {
        var area = UiFactory.Fill(canvas, TouchSchemes.Names[index]);
        area.gameObject.SetActive(false);
        return area.gameObject.AddComponent<TScheme>();
    }

    /// <summary>Gas and brake, worked by pressing them; hand brake and boost over them, worked by a finger sliding onto them.</summary>
    private static (ButtonCustom Gas, ButtonCustom Brake, ButtonCustom HandBrake, ButtonCustom Boost) Pedals(Transform scheme)
    {
        var gas = Pedal(scheme, "Gas pedal", TouchTexts.Gas, UiPlace.BottomRight(Margin, Margin, PedalWidth, 220f), Gas);
        var brake = Pedal(scheme, "Brake pedal", TouchTexts.Brake, UiPlace.BottomRight(Margin + PedalWidth + 14f, Margin, PedalWidth, 160f), Brake);
        var handBrake = Key(scheme, "Hand brake", TouchTexts.HandBrake, UiPlace.BottomRight(Margin + PedalWidth + 14f, Margin + 172f, PedalWidth, 60f), HandBrake);
        var boost = Key(scheme, "Boost", TouchTexts.Boost, UiPlace.BottomRight(Margin, Margin + 230f, PedalWidth, 56f), Boost);
        return (gas, brake, handBrake, boost);
    }

    private static ButtonCustom Pedal(Transform parent, string name, string caption, UiPlace place, Color color)
    {
        var pedal = Face<ButtonCustom>(parent, name, place, color, TouchTextures.Pedal((int)place.Size.X, (int)place.Size.Y));
        UiFactory.KeyLabel(pedal.transform, "Caption", caption, UiPlace.Top(10f, place.Size.X, 30f), 22, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return pedal;
    }

    private static ButtonCustom Key(Transform parent, string name, string caption, UiPlace place, Color color)
    {
        var key = Face<ButtonCustom>(parent, name, place, color, TouchTextures.Face((int)place.Size.X, (int)place.Size.Y, 16f));
        UiFactory.KeyLabel(key.transform, "Caption", caption, UiPlace.Centre(0f, 0f, place.Size.X, place.Size.Y), 18, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        return key;
    }

    private static ButtonCustom SteerButton(Transform parent, string name, UiPlace place, bool pointsLeft)
    {
        var button = Face<ButtonCustom>(parent, name, place, Glass, TouchTextures.Face((int)place.Size.X, (int)place.Size.Y, 28f));
        var arrow = UiFactory.Picture(button.transform, "Arrow", UiPlace.Centre(0f, 0f, place.Size.X, place.Size.Y), TouchTextures.Arrow((int)place.Size.X, pointsLeft));
        (arrow.color, arrow.raycastTarget) = (Steering, false);
        return button;
    }

    private static TButton Face<TButton>(Transform parent, string name, UiPlace place, Color color, Texture2D texture) where TButton : Button, new()
    {
        var button = UiFactory.Button<TButton>(parent, name, place, color);
        button.GetComponent<Image>()!.texture = texture;
        return button;
    }

    /// <summary>
    /// The panel of the driver's buttons, hidden below the bottom edge until its tab is clicked, with the tab and the
    /// scheme button on its top edge, so they rise with it.
    /// </summary>
    private static void ButtonsPanel(Transform canvas, MobileUI ui)
    {
        var place = new UiPlace(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        var panel = UiFactory.Panel(canvas, "Buttons panel", place, UiLook.Bar);
        panel.texture = TouchTextures.Face((int)PanelWidth, (int)PanelHeight, 18f);
        var slider = panel.gameObject.AddComponent<MobileButtonsPanel>();
        (slider.CloseY, slider.OpenY) = (0f, PanelHeight + PanelLift);

        var cells = panel.transform;
        int cell = 0;
        UiPlace Next()
        {
            var (row, column) = Math.DivRem(cell++, PanelColumns);
            return UiPlace.TopLeft(CellGap + column * (CellWidth + CellGap), CellGap + row * (CellHeight + CellGap), CellWidth, CellHeight);
        }
        ui.NextGearBtn = Command(cells, "Next gear", TouchTexts.GearUp, Next());
        ui.PrevGearBtn = Command(cells, "Previous gear", TouchTexts.GearDown, Next());
        ui.SwitchLightsBtn = Command(cells, "Lights", TouchTexts.Lights, Next());
        ui.SwitchLeftTurnSignalBtn = Command(cells, "Left indicator", TouchTexts.TurnLeft, Next());
        ui.SwitchRightTurnSignalBtn = Command(cells, "Right indicator", TouchTexts.TurnRight, Next());
        ui.SwitchAlarmBtn = Command(cells, "Hazard lights", TouchTexts.Hazard, Next());
        ui.ConnectTrailerBtn = Command(cells, "Trailer", TouchTexts.Trailer, Next());
        ui.ResetCarBtn = Command(cells, "Reset", TouchTexts.Reset, Next());
        ui.ChangeViewBtn = Command(cells, "View", TouchTexts.View, Next());
        ui.RestoreCarBtn = Command(cells, "Repair", TouchTexts.Repair, Next());
        ui.RestartSceneBtn = Command(cells, "Restart", TouchTexts.Restart, Next());
        ui.SetNextCarBtn = Command(cells, "Next car", TouchTexts.NextCar, Next());
        FrameRateSwitch(cells, Next());
        ui.ExitFromCar = Command(cells, "Exit", TouchTexts.Exit, Next());

        var tab = new UiPlace(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(-116f, 8f), new Vector2(140f, TabHeight));
        slider.OpenButton = UiFactory.KeyButton(cells, "Open", TouchTexts.More, tab, UiLook.Quiet, 18);
        slider.CloseButton = UiFactory.KeyButton(cells, "Close", TouchTexts.Hide, tab, UiLook.Quiet, 18);
        SchemeButton(cells, ui, tab with { Offset = new Vector2(82f, 8f), Size = new Vector2(220f, TabHeight) });
    }

    private static Button Command(Transform panel, string name, string caption, UiPlace place) =>
        UiFactory.KeyButton(panel, name, caption, place, UiLook.Quiet, 14);

    private static void FrameRateSwitch(Transform panel, UiPlace place)
    {
        var face = UiFactory.Panel(panel, "Frame rate", place, UiLook.Quiet);
        var frameRate = face.gameObject.AddComponent<TargetFrameSwitch>();
        frameRate.CurrentFpsText = UiFactory.Label(face.transform, "Caption", string.Empty, UiPlace.Centre(0f, 0f, place.Size.X, place.Size.Y), 13, TextAnchor.MiddleCenter, style: FontStyle.Bold);
    }

    /// <summary>The button that moves to the next scheme, showing the name of the one in use under a small caption.</summary>
    private static void SchemeButton(Transform panel, MobileUI ui, UiPlace place)
    {
        var button = UiFactory.Button(panel, "Scheme", place, UiLook.Secondary);
        UiFactory.KeyLabel(button.transform, "Caption", TouchTexts.Controls, UiPlace.Top(2f, place.Size.X, 15f), 11, TextAnchor.MiddleCenter, UiLook.MutedText);
        ui.CurrentControlText = UiFactory.Label(button.transform, "Scheme name", string.Empty, UiPlace.Bottom(2f, place.Size.X, 27f), 19, TextAnchor.MiddleCenter, style: FontStyle.Bold);
        ui.SelectNextControl = button;
    }
}
