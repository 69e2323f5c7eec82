/*
 * Checks what happens to pointers when the event system is switched off and on, and which of two
 * event systems is current. Scripted touches and clicks go in through the rig, and the recorder's
 * journal shows what reached the button, with the finger's id in brackets. Switching takes effect
 * within the assignment itself, so the tests look at the result before stepping another frame.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class EventSystemSwitchTests
{
    private static readonly Vector2 OnGas = new(1700, 150);

    [Fact]
    public void Switching_off_releases_a_held_button_and_then_delivers_nothing()
    {
        var rig = new GuiRig();
        var (gas, recorder) = rig.AddButton("Gas", new Rect(1600, 50, 250, 250));
        int clicks = 0;
        gas.onClick.AddListener(() => clicks++);
        rig.Input.BeginTouch(0, OnGas);
        rig.Step();

        // A held button gets up and then exit, so it is not left pressed, but no click follows:
        // the count is still 0 at the end.
        rig.Events.enabled = false;
        Assert.Equal(["Gas.enter(0)", "Gas.down(0)", "Gas.up(0)", "Gas.exit(0)"], recorder.Journal);
        Assert.False(gas.isPointerDown);

        recorder.Journal.Clear();
        rig.Input.MoveTouch(0, OnGas + new Vector2(5, 5));
        rig.Step();
        rig.Input.EndTouch(0);
        rig.Step();
        rig.Click(new Vector2(1650, 100));
        rig.Input.BeginTouch(1, OnGas);
        rig.Step();

        Assert.Empty(recorder.Journal);
        Assert.Equal(0, clicks);
        Assert.Null(EventSystem.current);
    }

    [Fact]
    public void Switched_on_again_it_ignores_a_finger_that_went_down_while_it_was_off()
    {
        var rig = new GuiRig();
        var (_, recorder) = rig.AddButton("Gas", new Rect(1600, 50, 250, 250));
        rig.Events.enabled = false;
        rig.Input.BeginTouch(0, OnGas);
        rig.Step();

        rig.Events.enabled = true;
        // The finger is still down and over the button, but its press was never seen, so it stays
        // ignored until lifted. Only a new touch enters and presses.
        rig.Input.MoveTouch(0, OnGas + new Vector2(10, 0));
        rig.Step();
        rig.Input.EndTouch(0);
        rig.Step();
        Assert.Empty(recorder.Journal);

        rig.Input.BeginTouch(1, OnGas);
        rig.Step();
        Assert.Equal(["Gas.enter(1)", "Gas.down(1)"], recorder.Journal);
    }

    [Fact]
    public void A_second_event_system_is_reported_and_takes_over_only_when_the_first_is_off()
    {
        var rig = new GuiRig();
        var second = new GameObject("Second").AddComponent<EventSystem>();

        Assert.True(rig.Log.Contains(LogType.Warning, "already an event system"));
        Assert.Same(rig.Events, EventSystem.current);

        // Deactivating the game object counts as switching off, and the waiting system takes over
        // at once.
        rig.Events.gameObject.SetActive(false);
        Assert.Same(second, EventSystem.current);
    }
}
