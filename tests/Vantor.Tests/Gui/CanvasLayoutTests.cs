/*
 * Checks how a canvas scales a layout made for a reference resolution to the real screen, and how
 * anchors, pivot, offset and size delta place a widget within its parent. The tests set these
 * values on a WidgetRect and compare its screenRect, in pixels from the lower-left corner, with
 * figures worked out by hand. Most need no frame to be stepped, since scale and rectangle are up
 * to date when read; only the draw list has to be filled by a Step.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// The factor 0 takes the width ratio and 1 the height ratio. On 1080x1920 these are 1080/1920
    /// = 0.5625 and 1920/1080 = 1.7778. Halfway between gives 1, their geometric mean; a plain
    /// average would give 1.17.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 2f / 3f)]
    [InlineData(1280, 720, 1f, 2f / 3f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    [InlineData(1080, 1920, 1f, 1.7778f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    public void A_1920x1080_layout_scales_to_the_screen_by_its_match_factor(int width, int height, float match, float expectedScale)
    {
        var rig = new GuiRig(width, height);
        rig.Canvas.referenceResolution = new Vector2(1920, 1080);
        rig.Canvas.matchWidthOrHeight = match;
        var full = rig.AddWidget("Full", Rect.zero).GetComponent<WidgetRect>()!;
        full.Stretch();

        Assert.Equal(expectedScale, rig.Canvas.scaleFactor, 3);
        GuiAssert.Near(new Rect(0, 0, width, height), full.screenRect);
    }

    /// <summary>
    /// Expand takes the smaller of the two ratios and Shrink the larger, whatever the match factor.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 0.5625f)]
    [InlineData(ScreenMatchMode.Shrink, 1.7778f)]
    public void Expand_keeps_the_whole_reference_area_on_screen_and_shrink_fills_the_screen_with_it(ScreenMatchMode mode, float expectedScale)
    {
        var rig = new GuiRig(1080, 1920);
        rig.Canvas.referenceResolution = new Vector2(1920, 1080);
        rig.Canvas.screenMatchMode = mode;

        Assert.Equal(expectedScale, rig.Canvas.scaleFactor, 3);
    }

    [Fact]
    public void A_button_sized_for_1920x1080_keeps_its_place_and_proportion_on_a_1280x720_screen()
    {
        var rig = new GuiRig(1280, 720);
        rig.Canvas.referenceResolution = new Vector2(1920, 1080);
        var corner = rig.AddWidget("Pedal", new Rect(1620, 60, 240, 300)).GetComponent<WidgetRect>()!;

        // Both ratios are 2/3, so 1620, 60, 240 and 300 become 1080, 40, 160 and 200.
        GuiAssert.Near(new Rect(1080, 40, 160, 200), corner.screenRect);
    }

    /// <summary>
    /// Each row holds anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta and the expected
    /// rectangle on a 1920x1080 parent. Size is the anchored span plus the size delta, and the
    /// lower-left corner is the anchor point plus the offset less pivot times size. In the
    /// bottom-stretched row the width is 1920 - 40 = 1880, and x is 960 - 940 = 20.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Anchorings => new()
    {
        // A point anchor at the centre: the size is the size delta, the pivot sits at the anchor plus the offset.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(200, 100), new Rect(860, 490, 200, 100) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, -50), new(200, 100), new Rect(960, 440, 200, 100) },
        // A point anchor at the top-right corner with the pivot there too: the widget hangs inside the corner.
        { new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(300, 80), new Rect(1600, 980, 300, 80) },
        // Stretched over the whole width along the bottom: the size delta shrinks it on each side.
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-40, 120), new Rect(20, 10, 1880, 120) },
        // Stretched both ways: a negative size delta is a margin.
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-100, -60), new Rect(50, 30, 1820, 1020) },
        // Anchored to a quarter of the parent.
        { new(0.5f, 0), new(1, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 0), new Rect(960, 0, 960, 540) },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void Anchors_pivot_position_and_size_place_the_widget_in_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Rect expected)
    {
        var rig = new GuiRig(1920, 1080);
        var widget = rig.AddWidget("W", Rect.zero).GetComponent<WidgetRect>()!;
        widget.anchorMin = anchorMin;
        widget.anchorMax = anchorMax;
        widget.pivot = pivot;
        widget.anchoredPosition = anchoredPosition;
        widget.sizeDelta = sizeDelta;

        GuiAssert.Near(expected, widget.screenRect);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parent_and_moves_with_it()
    {
        var rig = new GuiRig(1920, 1080);
        var panel = rig.AddWidget("Panel", new Rect(100, 100, 400, 200));
        var child = rig.AddWidget("Child", Rect.zero, panel.transform).GetComponent<WidgetRect>()!;
        child.anchorMin = new Vector2(0.5f, 0f);
        child.anchorMax = new Vector2(0.5f, 1f);
        child.pivot = new Vector2(0.5f, 0.5f);
        child.sizeDelta = new Vector2(50, -20);

        // The anchors sit at half the panel's width and span its height: x is 100 + 200 - 25 =
        // 275, the height 200 - 20 = 180, and y 100 + 10 = 110.
        GuiAssert.Near(new Rect(275, 110, 50, 180), child.screenRect);

        // Only the panel is changed, so the child's rectangle must follow from its parent's new
        // place and not from an earlier result.
        panel.GetComponent<WidgetRect>()!.anchoredPosition = new Vector2(600, 300);
        GuiAssert.Near(new Rect(775, 310, 50, 180), child.screenRect);
    }

    [Fact]
    public void A_needle_turned_about_its_pivot_is_drawn_turned_clockwise_in_gui_space_and_hit_where_it_points()
    {
        var rig = new GuiRig(1920, 1080);
        var needle = rig.AddWidget("Needle", Rect.zero);
        var rect = needle.GetComponent<WidgetRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.sizeDelta = new Vector2(10, 200);
        needle.AddComponent<Image>();
        // A quarter turn counter-clockwise: the needle that pointed up now points left.
        needle.transform.localRotation = Quat.Euler(0, 0, 90);
        rig.Step();

        var bounds = rect.screenRect;
        Assert.Equal(760f, bounds.xMin, 3);
        Assert.Equal(960f, bounds.xMax, 3);
        Assert.True(rect.Contains(new Vector2(800, 540)));
        // The needle would cover this point if it still stood upright, so the hit test must take
        // the rotation into account.
        Assert.False(rect.Contains(new Vector2(960, 700)));

        var command = Assert.Single(rig.DrawList.Commands.ToArray());
        Assert.Equal(-90f, command.rotation, 3);
        Assert.True(Vector2.Distance(new Vector2(960, 540), command.pivot) < 1e-3f);
        // GUI space counts y downwards, so the upright needle spans y from 340 to 540 with its
        // pivot at the lower end. The command keeps this unturned rectangle and carries the turn
        // separately; the sign flips because positive angles run clockwise there.
        GuiAssert.Near(new Rect(955, 340, 10, 200), command.rect);
    }
}
