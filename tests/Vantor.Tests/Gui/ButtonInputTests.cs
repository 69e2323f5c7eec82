/*
 * Checks how mouse input becomes pointer events, clicks and tints on buttons. A GuiRig scripts the
 * mouse and steps frames; the event system finds the widget under the pointer, and a
 * PointerRecorder writes what arrives to a journal as name, event and pointer id, where -1 is the
 * mouse. The rig's canvas has the same size as its screen, so widget rectangles are in screen
 * pixels, measured from the lower-left corner. Tints are read from the first entry of the draw
 * list.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class ButtonInputTests
{
    /// <summary>
    /// Covers x from 100 to 300 and y from 100 to 180, which puts Inside within it and Outside well
    /// clear.
    /// </summary>
    private static readonly Rect ButtonArea = new(100, 100, 200, 80);
    private static readonly Vector2 Inside = new(150, 130);
    private static readonly Vector2 Outside = new(600, 600);

    [Fact]
    public void A_press_and_release_inside_clicks_once()
    {
        var rig = new GuiRig();
        var (button, _) = rig.AddButton("Ok", ButtonArea);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.Click(Inside);
        // The extra frames would expose a click that is raised again while the mouse rests on the
        // button.
        rig.Step(5);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_inside_released_outside_gives_up_but_no_click()
    {
        var rig = new GuiRig();
        var (button, recorder) = rig.AddButton("Ok", ButtonArea);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.MoveMouse(Inside);
        rig.PressMouse();
        rig.MoveMouse(Outside);
        rig.ReleaseMouse();

        Assert.Equal(0, clicks);
        // The up event goes to the button that took the press, even though the pointer has already
        // left it. That is why exit comes before up, and why up alone must not count as a click.
        Assert.Equal(["Ok.enter(-1)", "Ok.down(-1)", "Ok.exit(-1)", "Ok.up(-1)"], recorder.Journal);
    }

    [Fact]
    public void A_press_outside_released_inside_does_nothing_to_the_button()
    {
        var rig = new GuiRig();
        var (button, recorder) = rig.AddButton("Ok", ButtonArea);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.MoveMouse(Outside);
        rig.PressMouse();
        rig.MoveMouse(Inside);
        rig.ReleaseMouse();

        Assert.Equal(0, clicks);
        Assert.Equal(["Ok.enter(-1)"], recorder.Journal);
    }

    [Fact]
    public void The_mouse_moving_over_and_off_a_button_enters_and_exits_it_and_tints_it()
    {
        var rig = new GuiRig();
        var (button, recorder) = rig.AddButton("Ok", ButtonArea);
        button.colors = ColorBlock.defaultColorBlock with { highlightedColor = Color.yellow };
        var image = button.GetComponent<Image>()!;

        rig.MoveMouse(Inside);
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.Equal(Color.yellow, rig.DrawList[0].color);

        // This move stays within the button, so it must not add a second enter to the journal.
        rig.MoveMouse(Inside + new Vector2(10, 0));
        rig.MoveMouse(Outside);

        Assert.Equal(["Ok.enter(-1)", "Ok.exit(-1)"], recorder.Journal);
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);
        Assert.Equal(image.color, rig.DrawList[0].color);
    }

    [Fact]
    public void Enter_reaches_the_parents_of_the_widget_under_the_pointer_and_exit_only_those_it_leaves()
    {
        var rig = new GuiRig();
        var journal = new List<string>();
        var panel = rig.AddWidget("Panel", new Rect(0, 0, 1000, 1000));
        panel.AddComponent<PointerRecorder>().Journal = journal;
        var left = rig.AddWidget("Left", new Rect(0, 0, 400, 400), panel.transform);
        left.AddComponent<Image>();
        left.AddComponent<PointerRecorder>().Journal = journal;
        var right = rig.AddWidget("Right", new Rect(500, 0, 400, 400), panel.transform);
        right.AddComponent<Image>();
        right.AddComponent<PointerRecorder>().Journal = journal;

        rig.MoveMouse(new Vector2(100, 100));
        rig.MoveMouse(new Vector2(600, 100));

        // The shared list fixes the order across widgets: the child is entered before its parent.
        // Panel lies above both Left and Right, so moving between them neither exits nor re-enters
        // it.
        Assert.Equal(["Left.enter(-1)", "Panel.enter(-1)", "Left.exit(-1)", "Right.enter(-1)"], journal);
    }

    [Fact]
    public void A_click_is_seen_by_Update_in_the_frame_the_mouse_button_comes_up()
    {
        var rig = new GuiRig();
        var (button, _) = rig.AddButton("Ok", ButtonArea);
        var watcher = new GameObject("Watcher").AddComponent<ClickWatcher>();
        button.onClick.AddListener(() => watcher.Clicked = true);

        rig.Input.SetMousePosition(Inside);
        rig.PressMouse();
        // The release is set on the input source directly, without the frame that ReleaseMouse
        // would run, so the single Step below is the frame in which the button comes up.
        rig.Input.Release(KeyCode.Mouse0);
        rig.Step();

        Assert.True(watcher.SawClickWithMouseUp);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_shows_the_disabled_tint()
    {
        var rig = new GuiRig();
        var (button, _) = rig.AddButton("Ok", ButtonArea);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;

        rig.Click(Inside);

        Assert.Equal(0, clicks);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, rig.DrawList[0].color);
    }

    [Fact]
    public void A_text_child_that_is_a_raycast_target_passes_the_click_to_its_button()
    {
        var rig = new GuiRig();
        var (button, _) = rig.AddButton("Ok", ButtonArea);
        // The label spans the whole button, so the pointer hits the text, not the button's image.
        // The click has to climb from there to the parent that handles it.
        var label = rig.AddWidget("Label", new Rect(0, 0, 200, 80), button).AddComponent<Text>();
        label.text = "OK";
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        rig.Click(Inside);

        Assert.Equal(1, clicks);
    }

    private sealed class ClickWatcher : Script
    {
        public bool Clicked { get; set; }

        public bool SawClickWithMouseUp { get; private set; }

        protected override void Update()
        {
            // The mouse-up state lasts one frame. If the click were delivered after Update,
            // Clicked would first be seen a frame later, when the first condition no longer holds.
            if (Input.GetMouseButtonUp(0) && Clicked)
                SawClickWithMouseUp = true;
        }
    }
}
