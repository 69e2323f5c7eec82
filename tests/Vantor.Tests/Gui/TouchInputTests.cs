/*
 * Checks how touches become pointer events on buttons and draggable widgets. A test begins, moves,
 * ends or cancels a touch on the rig's input, then steps the rig so that the change is processed,
 * and compares the journal of events with the expected order. PedalRig gives most tests two
 * buttons writing to one shared journal; the drag test builds its own widget with a nested
 * DragRecorder.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class TouchInputTests
{
    private static readonly Vector2 OnGas = new(1700, 150);
    private static readonly Vector2 OnBrake = new(200, 150);

    /// <summary>
    /// Passing the same list to both buttons keeps their events in one sequence. The buttons span x
    /// 1600..1850 and 100..350, with free space between them for touches that should hit neither.
    /// </summary>
    private static (GuiRig rig, List<string> journal) PedalRig()
    {
        var rig = new GuiRig();
        var journal = new List<string>();
        rig.AddButton("Gas", new Rect(1600, 50, 250, 250), journal);
        rig.AddButton("Brake", new Rect(100, 50, 250, 250), journal);
        return (rig, journal);
    }

    [Fact]
    public void Two_thumbs_hold_two_buttons_at_once_and_each_gets_its_own_down_and_up()
    {
        var (rig, journal) = PedalRig();

        rig.Input.BeginTouch(0, OnGas);
        rig.Step();
        rig.Input.BeginTouch(1, OnBrake);
        // Stepping three frames while both fingers rest shows that enter and down are reported
        // once and not repeated per frame.
        rig.Step(3);
        Assert.Equal(["Gas.enter(0)", "Gas.down(0)", "Brake.enter(1)", "Brake.down(1)"], journal);

        journal.Clear();
        rig.Input.EndTouch(0);
        rig.Step(2);
        // A lifted finger no longer exists, so its button also gets an exit, after the up and the
        // click. Brake, still held by finger 1, gets nothing.
        Assert.Equal(["Gas.up(0)", "Gas.click(0)", "Gas.exit(0)"], journal);

        journal.Clear();
        rig.Input.EndTouch(1);
        rig.Step();
        Assert.Equal(["Brake.up(1)", "Brake.click(1)", "Brake.exit(1)"], journal);
    }

    [Fact]
    public void A_finger_sliding_off_a_pedal_exits_it_but_keeps_it_pressed_until_it_lifts()
    {
        var (rig, journal) = PedalRig();
        var gas = GameObject.Find("Gas")!.GetComponent<Button>()!;

        rig.Input.BeginTouch(3, OnGas);
        rig.Step();
        rig.Input.MoveTouch(3, new Vector2(1000, 500));
        rig.Step();

        Assert.Equal(["Gas.enter(3)", "Gas.down(3)", "Gas.exit(3)"], journal);
        Assert.True(gas.isPointerDown);

        rig.Input.EndTouch(3);
        rig.Step();
        // A click would follow the up, as it does for a finger lifted over its button, so an up in
        // last place also proves that no click was sent.
        Assert.Equal("Gas.up(3)", journal[^1]);
        Assert.False(gas.isPointerDown);
    }

    [Fact]
    public void A_finger_sliding_onto_a_button_enters_it_without_pressing_it()
    {
        var (rig, journal) = PedalRig();

        // The touch starts at x 1000, between the two buttons, so the press belongs to neither.
        rig.Input.BeginTouch(0, new Vector2(1000, 150));
        rig.Step();
        rig.Input.MoveTouch(0, OnBrake);
        rig.Step();

        Assert.Equal(["Brake.enter(0)"], journal);
    }

    [Fact]
    public void A_drag_begins_beyond_the_threshold_follows_the_finger_and_ends_when_it_lifts()
    {
        var rig = new GuiRig();
        var stick = rig.AddWidget("Stick", new Rect(100, 100, 400, 400));
        stick.AddComponent<Image>();
        var recorder = stick.AddComponent<PointerRecorder>();
        var deltas = new List<Vector2>();
        var drags = stick.AddComponent<DragRecorder>();
        // Both recorders must write to the same list, or the order of drag events relative to
        // down, up and click could not be checked.
        drags.Journal = recorder.Journal;
        drags.Deltas = deltas;

        rig.Input.BeginTouch(0, new Vector2(300, 300));
        rig.Step();
        // Moving 5 px is still within the drag threshold, so this step adds nothing to the
        // journal.
        rig.Input.MoveTouch(0, new Vector2(305, 300));
        rig.Step();
        // Now the finger is 40 px right and 20 px down from the press, about 45 px away, which
        // starts the drag. Begin-drag and the first drag arrive in the same step.
        rig.Input.MoveTouch(0, new Vector2(340, 280));
        rig.Step();
        rig.Input.EndTouch(0);
        rig.Step();

        // The click still comes after a drag, since the finger lifts over the widget it pressed,
        // and it falls between up and end-drag.
        Assert.Equal(["Stick.enter(0)", "Stick.down(0)", "Stick.begin-drag(0)", "Stick.drag(0)", "Stick.up(0)", "Stick.click(0)", "Stick.end-drag(0)", "Stick.exit(0)"], recorder.Journal);
        // The delta runs from the previous position (305, 300) and not from the press at (300,
        // 300), which would give 40 instead of 35.
        Assert.Equal([new Vector2(35, -20)], deltas);
    }

    [Fact]
    public void A_cancelled_touch_releases_its_button_without_a_click()
    {
        var (rig, journal) = PedalRig();

        rig.Input.BeginTouch(0, OnGas);
        rig.Step();
        rig.Input.CancelTouch(0);
        rig.Step();

        // A cancelled finger leaves through up and exit, so the button does not stay pressed, but
        // the click is missing.
        Assert.Equal(["Gas.enter(0)", "Gas.down(0)", "Gas.up(0)", "Gas.exit(0)"], journal);
    }

    [Fact]
    public void In_mobile_mode_the_mouse_is_finger_zero_and_clicks_only_once()
    {
        var rig = new GuiRig();
        rig.Runtime.Input.MobileMode = true;
        var (button, recorder) = rig.AddButton("Ok", new Rect(100, 100, 200, 80));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.Click(new Vector2(150, 130));
        rig.Step();

        Assert.Equal(1, clicks);
        // The id 0 and the closing exit are those of a finger that has left the screen, although
        // the mouse still rests on the button. The listener count guards against the same click
        // arriving once as mouse and once as touch.
        Assert.Equal(["Ok.enter(0)", "Ok.down(0)", "Ok.up(0)", "Ok.click(0)", "Ok.exit(0)"], recorder.Journal);
    }

    /// <summary>
    /// Complements PointerRecorder with the three drag events, in the same entry format. Only
    /// OnDrag stores a delta, so Deltas has one element per drag entry.
    /// </summary>
    private sealed class DragRecorder : Script, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal { get; set; } = new();

        public List<Vector2> Deltas { get; set; } = new();

        public void OnBeginDrag(PointerEventData eventData) => Journal.Add(PointerRecorder.Entry(name, "begin-drag", eventData));

        public void OnDrag(PointerEventData eventData)
        {
            Journal.Add(PointerRecorder.Entry(name, "drag", eventData));
            Deltas.Add(eventData.delta);
        }

        public void OnEndDrag(PointerEventData eventData) => Journal.Add(PointerRecorder.Entry(name, "end-drag", eventData));
    }
}
