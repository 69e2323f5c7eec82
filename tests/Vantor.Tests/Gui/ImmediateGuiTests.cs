/*
 * Checks the immediate-mode GUI: button clicks, depth order, the draw commands it emits, texture
 * fitting and text measurement. GUI calls work only during a GUI pass, so the tests make them from
 * the OnGUI of a nested Overlay script, either through its built-in button or through a Draw
 * delegate set by the test. The rig then feeds mouse input or steps a frame, and the test reads
 * the recorded clicks or the rig's draw list. Mouse positions have y up while GUI rectangles have
 * y down.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class ImmediateGuiTests
{
    // GUI space: origin top-left, y down. On a 1080-pixel-high screen this button spans screen y 880..980.
    private static readonly Rect ButtonRect = new(100, 100, 300, 100);
    /// <summary>
    /// Screen y 930 is GUI y 1080 - 930 = 150, the middle of the button's 100..200, and x 200 lies
    /// within 100..400.
    /// </summary>
    private static readonly Vector2 OverButton = new(200, 930);
    private static readonly Vector2 Elsewhere = new(1500, 100);

    /// <summary>
    /// Runs GUI code inside a real pass. With Draw unset it shows the Close button and notes the
    /// frame of each click; once Draw is set, the delegate replaces that button entirely.
    /// </summary>
    private sealed class Overlay : Script
    {
        /// <summary>
        /// Holds one entry for each true result, so a button that reported the same click in two
        /// passes would leave a duplicate frame number.
        /// </summary>
        public List<int> ClickFrames { get; } = new();

        public Action? Draw { get; set; }

        protected override void OnGUI()
        {
            if (Draw is not null)
            {
                Draw();
                return;
            }
            if (GUI.Button(ButtonRect, "Close"))
                ClickFrames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void GUI_Button_is_true_once_in_the_pass_where_a_press_over_it_is_released_over_it()
    {
        var rig = new GuiRig();
        var overlay = new GameObject("Overlay").AddComponent<Overlay>();

        rig.Click(OverButton);
        // Read straight after the click and before further steps, so it names the frame that
        // handled the release.
        int releaseFrame = Time.frameCount;
        // The extra frames would add entries if the button stayed true after its release.
        rig.Step(5);

        Assert.Equal([releaseFrame], overlay.ClickFrames);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void GUI_Button_stays_false_when_the_press_or_the_release_is_elsewhere(bool pressOver, bool releaseOver)
    {
        var rig = new GuiRig();
        var overlay = new GameObject("Overlay").AddComponent<Overlay>();

        // Each case has exactly one end of the click over the button: the first presses on it and
        // lets go elsewhere, the second does the reverse.
        rig.MoveMouse(pressOver ? OverButton : Elsewhere);
        rig.PressMouse();
        rig.MoveMouse(releaseOver ? OverButton : Elsewhere);
        rig.ReleaseMouse();

        Assert.Empty(overlay.ClickFrames);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_one_at_the_lower_depth_takes_the_click()
    {
        var rig = new GuiRig();
        var front = new GameObject("Front").AddComponent<Overlay>();
        var back = new GameObject("Back").AddComponent<Overlay>();
        bool frontClicked = false, backClicked = false;
        front.Draw = () =>
        {
            GUI.depth = -1;
            // The result is accumulated because OnGUI can run again after the click, and a plain
            // assignment would let a later false erase the true. The operator does not
            // short-circuit, so the button is still called in every pass.
            frontClicked |= GUI.Button(ButtonRect, "Front");
        };
        back.Draw = () =>
        {
            GUI.depth = 0;
            backClicked |= GUI.Button(ButtonRect, "Back");
        };

        rig.Click(OverButton);

        Assert.True(frontClicked);
        Assert.False(backClicked);
    }

    [Fact]
    public void The_draw_list_holds_widgets_first_then_the_gui_by_depth_each_box_as_background_then_text()
    {
        var rig = new GuiRig();
        rig.AddWidget<Image>("Hud", new Rect(0, 0, 50, 50)).color = Color.green;
        var style = new GUIStyle
        {
            alignment = TextAnchor.MiddleCenter,
            padding = new RectOffset(10, 10, 5, 5),
            clipping = TextClipping.Clip,
            normal = new GUIStyleState { textColor = Color.yellow, backgroundColor = Color.gray },
        };
        var overlay = new GameObject("Overlay").AddComponent<Overlay>();
        overlay.Draw = () =>
        {
            // The first label is issued at the starting depth, the box at -5 and the last label at
            // 0, so the call order differs from the expected draw order.
            GUI.Label(new Rect(0, 0, 100, 20), "under");
            GUI.depth = -5;
            GUI.color = new Color(1, 1, 1, 0.5f);
            GUI.Box(new Rect(200, 100, 400, 60), "Pause starts in 3", style);
            // Depth and color stay in force until changed, so both are put back before the last
            // label.
            GUI.depth = 0;
            GUI.color = Color.white;
            GUI.Label(new Rect(0, 30, 100, 20), "also under");
        };
        rig.Step();

        var drawn = rig.DrawList.Commands.ToArray();
        // Higher depth is drawn first: the two labels at 0 keep their call order, and the box at
        // -5 comes last and so on top. The Hud image precedes them all because widgets are drawn
        // before the GUI.
        Assert.Equal(
            ["Rectangle:", "Text:under", "Text:also under", "Rectangle:", "Text:Pause starts in 3"],
            drawn.Select(c => $"{c.kind}:{c.text}"));
        Assert.Equal(Color.green, drawn[0].color);
        var box = drawn[3];
        Assert.Equal(new Rect(200, 100, 400, 60), box.rect);
        // GUI.color multiplies the style's colors, so white at alpha 0.5 leaves the hue alone and
        // halves the opacity of background and text.
        Assert.Equal(Color.gray.WithAlpha(0.5f), box.color);
        var text = drawn[4];
        // The padding of 10 left and right and 5 top and bottom shrinks the box: x 200 + 10, y 100
        // + 5, width 400 - 20, height 60 - 10. The clip rectangle is the same padded area.
        Assert.Equal(new Rect(210, 105, 380, 50), text.rect);
        Assert.Equal(text.rect, text.clipRect);
        Assert.Equal(Color.yellow.WithAlpha(0.5f), text.color);
        Assert.Equal(TextAnchor.MiddleCenter, text.alignment);
    }

    [Fact]
    public void DrawTexture_fits_the_texture_by_its_scale_mode_and_keeps_a_material()
    {
        var rig = new GuiRig();
        // The 2:1 shape matters, because a square texture would give the same result in both scale
        // modes.
        var circle = new Texture2D(100, 50);
        var material = new Material();
        var overlay = new GameObject("Overlay").AddComponent<Overlay>();
        overlay.Draw = () =>
        {
            GUI.DrawTexture(new Rect(0, 0, 200, 200), circle, ScaleMode.ScaleToFit);
            GUI.DrawTexture(new Rect(0, 0, 200, 200), circle, ScaleMode.ScaleAndCrop);
            GUI.DrawTexture(new Rect(10, 10, 64, 64), circle, material);
        };
        rig.Step();

        var fit = rig.DrawList[0];
        // Fitting scales the texture by 2 to 200 x 100 and centers it, which leaves (200 - 100) /
        // 2 = 50 above and below.
        Assert.Equal(new Rect(0, 50, 200, 100), fit.rect);
        var crop = rig.DrawList[1];
        Assert.Equal(new Rect(0, 0, 200, 200), crop.rect);
        // Covering the square needs a scale of 4, giving 400 x 200. Only the middle 200 of the 400
        // is visible, so u starts at 0.25 and spans 0.5.
        Assert.Equal(new Rect(0.25f, 0, 0.5f, 1), crop.uvRect);
        var throughMaterial = rig.DrawList[2];
        Assert.Same(material, throughMaterial.material);
        Assert.Same(circle, throughMaterial.texture);
    }

    [Fact]
    public void Gui_calls_outside_a_gui_pass_are_refused_with_a_clear_message()
    {
        // The rig is needed only for the environment it sets up; no pass is running when the label
        // is called.
        _ = new GuiRig();

        var error = Assert.Throws<InvalidOperationException>(() => GUI.Label(new Rect(0, 0, 10, 10), "x"));
        Assert.Contains("OnGUI", error.Message);
    }

    [Fact]
    public void CalcSize_measures_lines_with_padding_and_CalcHeight_wraps_at_spaces()
    {
        _ = new GuiRig();
        var style = new GUIStyle { fontSize = 20, padding = new RectOffset(4, 6, 2, 8) };

        var size = style.CalcSize(new GUIContent("Restart\nLevel 10"));
        // The longest line, "Level 10", has 8 characters of 20 * 0.55 = 11 px, and the padding
        // adds 4 + 6, giving 98. The height is two lines of 24 px plus 2 + 8, giving 58.
        Assert.Equal(8 * 20 * 0.55f + 10, size.X, 3);
        Assert.Equal(2 * 20 * 1.2f + 10, size.Y, 3);

        style.wordWrap = true;
        // 11 characters (121 px) fit in 130 px of content width, so "aaaaa bbbbb ccccc" takes two lines.
        Assert.Equal(2 * 20 * 1.2f + 10, style.CalcHeight(new GUIContent("aaaaa bbbbb ccccc"), 140), 3);
    }
}
