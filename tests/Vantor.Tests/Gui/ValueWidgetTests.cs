/*
 * Checks the widgets that hold a value: toggle, slider and drop-down. Each test builds the widget
 * from a GameObject with its parts wired by hand, subscribes to onValueChanged after that setup,
 * and then drives it with clicks, presses or touches. It compares the resulting value, the visible
 * part such as a check mark, fill or caption, and the exact list or count of reported changes.
 * SliderRig supplies the slider that both slider tests use.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class ValueWidgetTests
{
    [Fact]
    public void A_click_flips_a_toggle_shows_its_check_mark_accordingly_and_reports_each_change()
    {
        var rig = new GuiRig();
        var go = rig.AddWidget("Sound", new Rect(100, 100, 60, 60));
        go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        var mark = rig.AddWidget<Image>("Check", new Rect(10, 10, 40, 40), go.transform);
        toggle.graphic = mark;
        var reported = new List<bool>();
        toggle.onValueChanged.AddListener(reported.Add);

        rig.Click(new Vector2(130, 130));
        // A new toggle starts switched on, so the first click turns it off.
        Assert.False(toggle.isOn);
        Assert.False(mark.enabled);

        rig.Click(new Vector2(130, 130));
        Assert.True(toggle.isOn);
        Assert.True(mark.enabled);
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void Setting_a_toggle_without_notifying_tells_no_listener()
    {
        var rig = new GuiRig();
        var toggle = rig.AddWidget<Toggle>("Shadows", new Rect(0, 0, 50, 50));
        int changes = 0;
        toggle.onValueChanged.AddListener(_ => changes++);

        toggle.SetIsOnWithoutNotify(false);
        // The value is already false here, so even the notifying setter has no change to report.
        toggle.isOn = false;

        Assert.Equal(0, changes);
        Assert.False(toggle.isOn);
    }

    /// <summary>
    /// Builds a slider over a square of 1000 px at (100, 100) with the range 0..10, so 100 px make
    /// one unit in each of the four directions. The fill gets no size of its own, and what it
    /// covers then comes from its anchors.
    /// </summary>
    private static (GuiRig rig, Slider slider, WidgetRect fill) SliderRig(SliderDirection direction, bool wholeNumbers = false)
    {
        var rig = new GuiRig();
        var go = rig.AddWidget("Volume", new Rect(100, 100, 1000, 1000));
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        var fill = rig.AddWidget("Fill", Rect.zero, go.transform).GetComponent<WidgetRect>()!;
        fill.anchorMax = new Vector2(1, 1);
        slider.fillRect = fill;
        slider.direction = direction;
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.wholeNumbers = wholeNumbers;
        return (rig, slider, fill);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 2.7f)]
    [InlineData(SliderDirection.RightToLeft, false, 7.3f)]
    [InlineData(SliderDirection.BottomToTop, false, 6f)]
    [InlineData(SliderDirection.TopToBottom, false, 4f)]
    [InlineData(SliderDirection.LeftToRight, true, 3f)]
    public void Pressing_a_slider_sets_the_value_under_the_pointer(SliderDirection direction, bool wholeNumbers, float expected)
    {
        var (rig, slider, _) = SliderRig(direction, wholeNumbers);
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        // The point is 270 px from the left edge and 600 px from the bottom. That gives 2.7 from
        // the left, 7.3 from the right, 6 from the bottom and 4 from the top, and whole numbers
        // round 2.7 to 3.
        rig.Input.SetMousePosition(new Vector2(370, 700));
        rig.PressMouse();

        Assert.Equal(expected, slider.value, 3);
        // One press must report exactly once, with the value the slider ends up with, including
        // any rounding.
        Assert.Equal([slider.value], reported);
    }

    [Fact]
    public void Dragging_a_slider_moves_its_value_and_fill_with_the_finger_and_stops_at_the_ends()
    {
        var (rig, slider, fill) = SliderRig(SliderDirection.LeftToRight);

        rig.Input.BeginTouch(0, new Vector2(200, 500));
        rig.Step();
        Assert.Equal(1f, slider.value, 3);
        // A move of only 4 px already changes the value by 0.04, so the slider follows the finger
        // without waiting for the drag threshold.
        rig.Input.MoveTouch(0, new Vector2(204, 500));
        rig.Step();
        Assert.Equal(1.04f, slider.value, 3);
        rig.Input.MoveTouch(0, new Vector2(900, 500));
        rig.Step();
        Assert.Equal(8f, slider.value, 3);
        // The value 8 of 10 fills 800 of the 1000 px, from the left edge at 100 up to the finger
        // at 900.
        GuiAssert.Near(new Rect(100, 100, 800, 1000), fill.screenRect);
        // The slider ends at x 1100. The finger is now outside it but still controls it, and the
        // value is clamped to the maximum.
        rig.Input.MoveTouch(0, new Vector2(1500, 500));
        rig.Step();
        Assert.Equal(10f, slider.value, 3);
    }

    [Fact]
    public void A_drop_down_opens_on_click_picks_the_clicked_option_and_closes()
    {
        var rig = new GuiRig();
        var go = rig.AddWidget("Language", new Rect(500, 800, 300, 50));
        go.AddComponent<Image>();
        var dropdown = go.AddComponent<Dropdown>();
        var caption = rig.AddWidget<Text>("Caption", new Rect(0, 0, 300, 50), go.transform);
        dropdown.captionText = caption;
        dropdown.AddOptions(["English", "Russian", "German"]);
        var picked = new List<int>();
        dropdown.onValueChanged.AddListener(picked.Add);
        // The caption shows the first option as soon as options are added, before any click.
        Assert.Equal("English", caption.text);

        rig.Click(new Vector2(600, 820));
        Assert.True(dropdown.isExpanded);

        // The items hang below the widget, one widget height each: the second spans y 700..750.
        rig.Click(new Vector2(600, 720));

        Assert.False(dropdown.isExpanded);
        Assert.Equal(1, dropdown.value);
        Assert.Equal("Russian", caption.text);
        // The list holds the zero-based index of the choice, once; opening the list reported
        // nothing.
        Assert.Equal([1], picked);
    }

    [Fact]
    public void A_click_beside_an_open_drop_down_closes_it_without_a_change()
    {
        var rig = new GuiRig();
        var go = rig.AddWidget("Language", new Rect(500, 800, 300, 50));
        go.AddComponent<Image>();
        var (other, _) = rig.AddButton("Other", new Rect(1500, 100, 100, 100));
        int otherClicks = 0;
        other.onClick.AddListener(() => otherClicks++);
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.AddOptions(["English", "Russian"]);
        int changes = 0;
        dropdown.onValueChanged.AddListener(_ => changes++);

        rig.Click(new Vector2(600, 820));
        // This point lies on the Other button, yet its listener must not fire: while the list is
        // open, a click outside it only closes the list.
        rig.Click(new Vector2(1550, 150));

        Assert.False(dropdown.isExpanded);
        Assert.Equal(0, changes);
        Assert.Equal(0, otherClicks);
    }
}
