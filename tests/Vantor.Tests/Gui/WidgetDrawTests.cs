/*
 * Checks the draw commands that retained widgets produce. Each test sets up images or texts on one
 * or more canvases, steps the rig so that a frame is drawn, and reads the rig's draw list by index
 * or as a whole. Widget rectangles have their origin at the bottom left with y up, whereas
 * commands are in GUI space with y down, so expected y values are flipped: screen height minus the
 * rectangle's top edge.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class WidgetDrawTests
{
    /// <summary>
    /// Origin 0 fills from the left or the bottom and origin 1 from the right or the top. For
    /// example, a quarter of 400 px from the right starts at 100 + 300 = 400, and the lower half of
    /// the bar starts at GUI y 1000 + 25.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 1000f, 100f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 400f, 1000f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 1025f, 400f, 25f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 1000f, 400f, 25f)]
    public void A_filled_bar_draws_only_its_filled_part(FillMethod method, int origin, float amount, float x, float y, float width, float height)
    {
        var rig = new GuiRig();
        // The bar spans x 100..500 and y 30..80 in screen space, which is GUI y 1000..1050 on a 1080-pixel screen.
        var bar = rig.AddWidget<Image>("Tacho", new Rect(100, 30, 400, 50));
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;
        rig.Step();

        var command = rig.DrawList[0];
        GuiAssert.Near(new Rect(x, y, width, height), command.rect);
        Assert.Null(command.radialFill);
        // The texture must be cut and not squeezed, so along the fill axis the uv rectangle
        // shrinks to the same fraction as the drawn one.
        float shownUv = method == FillMethod.Horizontal ? command.uvRect.width : command.uvRect.height;
        Assert.Equal(amount, shownUv, 4);
    }

    [Fact]
    public void A_radial_fill_is_handed_to_the_backend_as_a_pie_over_the_whole_rectangle()
    {
        var rig = new GuiRig();
        var texture = new Texture2D(64, 64);
        var gauge = rig.AddWidget<Image>("Boost", new Rect(100, 100, 200, 200));
        gauge.texture = texture;
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.fillOrigin = 2;
        gauge.fillAmount = 0.3f;
        rig.Step();

        var command = rig.DrawList[0];
        Assert.Equal(GuiDrawKind.Texture, command.kind);
        Assert.Same(texture, command.texture);
        // Unlike a straight fill, the amount and origin travel with the command and the rectangle
        // keeps its full size; its GUI y is 1080 - 100 - 200 = 780.
        Assert.Equal(new RadialFill(0.3f, 2, true), command.radialFill);
        GuiAssert.Near(new Rect(100, 780, 200, 200), command.rect);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_fill_amounts_are_clamped()
    {
        var rig = new GuiRig();
        var bar = rig.AddWidget<Image>("Bar", new Rect(0, 0, 100, 10));
        bar.type = ImageType.Filled;
        bar.fillAmount = -2f;
        rig.Step();
        // The amount -2 is clamped to 0, and an empty fill emits no command at all, not one of
        // zero width.
        Assert.Equal(0, rig.DrawList.Count);

        bar.fillAmount = 7f;
        // The clamping happens in the property itself, so it can be read back without another
        // step.
        Assert.Equal(1f, bar.fillAmount);
    }

    [Fact]
    public void Widgets_draw_by_canvas_sort_order_then_hierarchy_and_skip_inactive_and_disabled_ones()
    {
        var rig = new GuiRig();
        // The canvases are created in the order front, back, with the rig's own canvas already
        // there, and get the orders 5, -1 and 1, so creation order cannot produce the expected
        // result.
        var front = new GameObject("Front").AddComponent<Canvas>();
        front.sortingOrder = 5;
        rig.Canvas.sortingOrder = 1;
        var back = new GameObject("Back").AddComponent<Canvas>();
        back.sortingOrder = -1;
        var cover = rig.AddWidget<Image>("Cover", new Rect(0, 0, 10, 10), front);
        cover.color = Color.red;
        var panel = rig.AddWidget<Image>("Panel", new Rect(0, 0, 10, 10));
        panel.color = Color.green;
        var label = rig.AddWidget<Text>("Label", new Rect(0, 0, 10, 10), panel);
        label.text = "Speed";
        rig.AddWidget<Image>("Hidden", new Rect(0, 0, 10, 10)).gameObject.SetActive(false);
        rig.AddWidget<Image>("Off", new Rect(0, 0, 10, 10)).enabled = false;
        var sky = rig.AddWidget<Image>("Sky", new Rect(0, 0, 10, 10), back);
        sky.color = Color.blue;
        rig.Step();

        var drawn = rig.DrawList.Commands.ToArray();
        // Each color identifies one widget: Sky on the back canvas, Panel, its child Label in the
        // default white, then Cover. Exactly four entries also prove that the inactive and the
        // disabled image were left out.
        Assert.Equal([Color.blue, Color.green, Color.white, Color.red], drawn.Select(c => c.color));
        Assert.Equal("Speed", drawn[2].text);
    }

    [Fact]
    public void Text_is_drawn_at_its_font_size_times_the_canvas_scale_with_its_alignment()
    {
        var rig = new GuiRig(1280, 720);
        // The screen is two thirds of the reference size on both axes, so everything on the canvas
        // shrinks by 2/3.
        rig.Canvas.referenceResolution = new Vector2(1920, 1080);
        var speed = rig.AddWidget<Text>("Speed", new Rect(0, 0, 300, 90));
        speed.text = "128";
        speed.fontSize = 60;
        speed.alignment = TextAnchor.MiddleRight;
        rig.Step();

        var command = rig.DrawList[0];
        Assert.Equal(GuiDrawKind.Text, command.kind);
        // The font size 60 becomes 40, just as the 300 x 90 rectangle becomes 200 x 60. Its top
        // edge is at screen y 60, which is GUI y 720 - 60 = 660.
        Assert.Equal(40, command.fontSize);
        Assert.Equal(TextAnchor.MiddleRight, command.alignment);
        GuiAssert.Near(new Rect(0, 660, 200, 60), command.rect);
    }
}
