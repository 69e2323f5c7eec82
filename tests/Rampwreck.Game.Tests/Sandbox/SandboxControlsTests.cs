/*
 * Runs the Sandbox showcase scene without a window and operates it through a scripted mouse. The
 * constructor loads a new scene for each test, and Click turns a button's name into a pointer
 * move, a press and a release. The tests then compare the rig's position, the camera's view or the
 * shadow setting with what the control should have done. Frames advance only when a test or Click
 * steps the runtime.
 */
using System.Numerics;

namespace Rampwreck.Game.Tests.Sandbox;

/// <summary>The Sandbox stepped headless with a scripted mouse: its buttons do what they say.</summary>
public sealed class SandboxControlsTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly ScriptedInputSource input = new();

    /// <summary>
    /// The input source is set before the scene loads, and the scenes are registered first because
    /// LoadSceneNow looks the Sandbox up by name.
    /// </summary>
    public SandboxControlsTests()
    {
        runtime.Input.Source = input;
        ShowcaseScenes.Register(runtime.Scenes);
        runtime.Scenes.LoadSceneNow(ShowcaseScenes.Sandbox);
    }

    [Fact]
    public void The_rig_rolls_down_the_ramp_and_reset_puts_it_back_at_rest_where_it_started()
    {
        var rig = Root("Rig");
        var start = rig.transform.position;
        // 180 frames at 60 per second make three seconds.
        runtime.Run(180);
        Assert.True(Vector3.Distance(start, rig.transform.position) > 5f, $"In 3 s the rig should have rolled well down the ramp; it is at {rig.transform.position}.");

        Click("Reset button");

        // Click steps whole frames, so the rig may already have started to roll again when it
        // returns. The small margins for distance and speed allow for that.
        Assert.True(Vector3.Distance(start, rig.transform.position) < 0.05f, $"Reset should put the rig back at {start}; it is at {rig.transform.position}.");
        Assert.True(rig.GetComponent<Vantor.Physics.Rigidbody>()!.velocity.Length() < 0.5f, "Reset should leave the rig at rest.");
    }

    /// <summary>The rig rolls down the ramp, through the crates and on along the road: the camera keeps it on the screen all the way.</summary>
    [Fact]
    public void The_camera_keeps_the_rig_in_view_as_it_rolls_down_the_ramp_and_on_along_the_road()
    {
        var rig = Root("Rig");
        var start = rig.transform.position;
        var camera = Camera.main!;
        // The view is sampled every 10 frames over 1200, which gives 120 checks in 20 seconds of
        // rolling.
        for (var frame = 0; frame < 1200; frame += 10)
        {
            runtime.Run(10);
            var seen = camera.WorldToViewportPoint(rig.transform.position);
            // Viewport coordinates run from 0 to 1 across the screen and Z is the depth in front
            // of the camera. Without the check on Z, a point behind the camera could pass as
            // visible.
            Assert.True(seen.Z > 0f && seen.X is > 0.1f and < 0.9f && seen.Y is > 0.05f and < 0.95f,
                $"In frame {frame + 10} the rig at {rig.transform.position} shows at {seen} of the view, off its middle or behind it.");
        }
        // A rig that stood still would stay in view without testing the camera, so it must also
        // have travelled more than 35 m.
        Assert.True(Vector3.Distance(start, rig.transform.position) > 35f, $"The rig should have rolled on well past the stack; it is at {rig.transform.position}.");
    }

    [Fact]
    public void The_shadows_button_switches_shadows_off_and_on_and_says_which()
    {
        var texts = SandboxLayout.Default.Texts;
        var label = ButtonObject("Shadows button").GetComponentInChildren<Text>()!;
        runtime.Run(2);
        // The starting state is checked first, so that the first click is known to switch shadows
        // off.
        Assert.Equal((ShadowQuality.All, texts.ShadowsOn), (runtime.Rendering.Quality.shadows, label.text));

        Click("Shadows button");
        Assert.Equal((ShadowQuality.Disable, texts.ShadowsOff), (runtime.Rendering.Quality.shadows, label.text));

        Click("Shadows button");
        Assert.Equal((ShadowQuality.All, texts.ShadowsOn), (runtime.Rendering.Quality.shadows, label.text));
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Single throws when no object or more than one has the name, so a renamed or duplicated
    /// object fails at once.
    /// </summary>
    private GameObject Root(string name) => runtime.RootObjects.Single(o => o.name == name);

    private GameObject ButtonObject(string name) =>
        Vantor.Object.FindObjectsOfType<Button>().Single(button => button.gameObject.name == name).gameObject;

    /// <summary>Moves the mouse over the button's centre, presses and releases the left button, a frame each.</summary>
    private void Click(string buttonName)
    {
        input.SetMousePosition(WidgetRect.On(ButtonObject(buttonName)).screenRect.center);
        // The pointer rests on the button for one frame before the press, and press and release
        // each get a frame of their own so that neither is missed.
        runtime.Step(1f / 60f);
        input.Press(KeyCode.Mouse0);
        runtime.Step(1f / 60f);
        input.Release(KeyCode.Mouse0);
        runtime.Step(1f / 60f);
    }
}
