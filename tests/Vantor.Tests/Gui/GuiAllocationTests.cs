/*
 * Checks that a busy GUI frame allocates no managed memory. The test builds a scene with a held
 * button, a dragged slider, text and an immediate-mode overlay, steps it until caches and buffers
 * have settled, then measures a hundred more frames. The moving finger and mouse keep the input
 * and layout paths at work while measuring.
 */
using System.Numerics;

namespace Vantor.Tests.Gui;

public sealed class GuiAllocationTests
{
    private sealed class Overlay : Script
    {
        /// <summary>
        /// Style and content are built once here, since creating them in OnGUI would itself
        /// allocate on each call.
        /// </summary>
        private readonly GUIStyle style = new() { wordWrap = true, fontSize = 18 };
        private readonly GUIContent message = new("Pause starts in 3 seconds");

        protected override void OnGUI()
        {
            GUI.Box(new Rect(0, 0, 400, 100), "Pause starts in 3", style);
            _ = style.CalcHeight(message, 200);
            if (GUI.Button(new Rect(0, 200, 200, 50), "Close"))
                GUI.depth = 1;
        }
    }

    [Fact]
    public void Frames_with_widgets_fingers_and_an_overlay_allocate_nothing_once_warmed_up()
    {
        var rig = new GuiRig(1280, 720);
        rig.Canvas.referenceResolution = new Vector2(1920, 1080);
        var (gas, _) = rig.AddButton("Gas", new Rect(1600, 50, 250, 250));
        gas.onClick.AddListener(() => { });
        var track = rig.AddWidget("Volume", new Rect(100, 600, 1000, 100));
        track.AddComponent<Image>();
        var slider = track.AddComponent<Slider>();
        var fill = rig.AddWidget<Image>("Fill", Rect.zero, track.transform);
        fill.type = ImageType.Filled;
        slider.fillRect = fill.rectTransform;
        rig.AddWidget<Text>("Speed", new Rect(800, 900, 300, 100)).text = "128";
        new GameObject("Overlay").AddComponent<Overlay>();
        // The canvas scale is 2/3, so this finger rests on Gas, which spans x from about 1067 to
        // 1233. The second one lands on the slider's track, at y from 400 to 467.
        rig.Input.BeginTouch(0, new Vector2(1150, 100));
        rig.Input.BeginTouch(1, new Vector2(100, 430));
        rig.Step(30);

        var frame = 0;
        long allocated = Allocations.BytesAllocatedBy(() =>
        {
            for (int i = 0; i < 100; i++, frame++)
            {
                rig.Input.MoveTouch(1, new Vector2(100 + frame % 600, 430));
                rig.Input.SetMousePosition(new Vector2(frame % 1280, 360));
                rig.Step();
            }
        });

        // Proves that the finger really dragged the slider; without that, zero allocation would
        // say little.
        Assert.True(slider.value > 0f);
        Assert.Equal(0, allocated);
    }
}
