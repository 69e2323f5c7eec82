/*
 * Checks which widget lies under a screen point, both by asking the event system directly and by
 * sending a click. Each test builds its own GuiRig, places widgets by rectangles in screen pixels
 * with y pointing up, and moves the mouse or steps a begun touch before it looks at the answer.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class HitTestTests
{
    [Fact]
    public void The_pointer_is_over_a_raycast_target_image_and_not_over_one_that_lets_pointers_through()
    {
        var rig = new GuiRig();
        rig.AddWidget<Image>("Pause", new Rect(0, 0, 100, 100));
        var decoration = rig.AddWidget<Image>("Frame", new Rect(500, 500, 100, 100));
        decoration.raycastTarget = false;

        rig.MoveMouse(new Vector2(50, 50));
        Assert.True(rig.Events.IsPointerOverGameObject());
        // This point is inside Frame, which spans 500..600 on both axes, so only the cleared
        // raycastTarget can make the answer false. The last point, in contrast, is over no widget.
        rig.MoveMouse(new Vector2(550, 550));
        Assert.False(rig.Events.IsPointerOverGameObject());
        rig.MoveMouse(new Vector2(1500, 900));
        Assert.False(rig.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void A_finger_is_over_a_widget_by_its_id_and_a_finger_not_on_the_screen_is_over_nothing()
    {
        var rig = new GuiRig();
        rig.AddWidget<Image>("Pedal", new Rect(0, 0, 100, 100));
        rig.Input.BeginTouch(4, new Vector2(50, 50));
        rig.Input.BeginTouch(5, new Vector2(900, 900));
        rig.Step();

        Assert.True(rig.Events.IsPointerOverGameObject(4));
        Assert.False(rig.Events.IsPointerOverGameObject(5));
        // Finger 6 never began, so an unknown id must give false and not an exception.
        Assert.False(rig.Events.IsPointerOverGameObject(6));
    }

    [Fact]
    public void RaycastAll_lists_the_widgets_at_a_point_topmost_first()
    {
        var rig = new GuiRig();
        var overlay = new GameObject("Overlay").AddComponent<Canvas>();
        overlay.sortingOrder = 10;
        var panel = rig.AddWidget<Image>("Panel", new Rect(0, 0, 500, 500));
        rig.AddWidget<Image>("Icon", new Rect(10, 10, 50, 50), panel);
        rig.AddWidget<Image>("Shade", new Rect(0, 0, 1920, 1080), overlay);
        // The list starts with a leftover entry: the expected three names come out only if
        // RaycastAll empties the list before filling it.
        var results = new List<GameObject> { panel.gameObject };

        rig.Events.RaycastAll(new Vector2(20, 20), results);

        // Shade leads through its canvas's sorting order of 10, and Icon precedes Panel because a
        // child lies over its parent.
        Assert.Equal(["Shade", "Icon", "Panel"], results.Select(go => go.name));
    }

    [Fact]
    public void The_topmost_widget_blocks_the_ones_beneath_it()
    {
        var rig = new GuiRig();
        var (under, recorder) = rig.AddButton("Under", new Rect(0, 0, 200, 200));
        rig.AddWidget<Image>("Cover", new Rect(0, 0, 100, 100));
        int clicks = 0;
        under.onClick.AddListener(() => clicks++);

        rig.Click(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        // Cover ends at 100 on both axes while Under reaches 200, so this point hits the button
        // alone.
        rig.Click(new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }
}
