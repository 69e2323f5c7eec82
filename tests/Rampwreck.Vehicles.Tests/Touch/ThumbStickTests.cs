/*
 * Builds a stick on a canvas and drives it with scripted touches, one runtime step for each change
 * of the finger. Touches are given in screen pixels, while the knob and its limits are in canvas
 * units, so the resolution decides how far a drag carries. The constructor puts the runtime, the
 * touch source and the event system in place before a stick exists.
 */
using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Touch;

/// <summary>The thumb stick: its knob follows a dragging finger up to its radius, each axis reads beyond a dead zone, and letting go centres it.</summary>
public sealed class ThumbStickTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly ScriptedInputSource fingers = new();

    public ThumbStickTests()
    {
        runtime.MakeCurrent();
        runtime.Input.Source = fingers;
        runtime.Input.MobileMode = true;
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>
    /// Expected readings take 30 units off each axis and divide the rest by 230: a drag of 100
    /// gives 70 / 230. At 20 and -25 both axes read zero although the knob moves. A drag of 300
    /// stops at 200 and gives 170 / 230. At 1920×1080 the canvas is scaled by 1.5, so 150 pixels
    /// are 100 units.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 1280, 720, 100f, 0f, 70f / 230f, 0f)]
    [InlineData(20f, -25f, 1280, 720, 20f, -25f, 0f, 0f)]
    [InlineData(0f, -150f, 1280, 720, 0f, -150f, 0f, -120f / 230f)]
    [InlineData(300f, 0f, 1280, 720, 200f, 0f, 170f / 230f, 0f)]
    [InlineData(150f, 0f, 1920, 1080, 100f, 0f, 70f / 230f, 0f)]
    public void A_dragged_knob_follows_the_finger_within_its_radius_and_reads_beyond_the_dead_zone(
        float dragX, float dragY, int screenWidth, int screenHeight, float knobX, float knobY, float valueX, float valueY)
    {
        // Set before the stick is built and its centre taken, since that centre is a screen point
        // that depends on the resolution.
        Screen.SetResolution(screenWidth, screenHeight, false);
        var stick = Stick();
        var centre = stick.GetComponent<WidgetRect>()!.LocalToScreenPoint(Vector2.Zero);
        fingers.BeginTouch(0, centre);
        // The press gets a frame of its own, so the move that follows is a drag from the centre.
        Step();

        fingers.MoveTouch(0, centre + new Vector2(dragX, dragY));
        Step();

        Assert.True(stick.IsPressed);
        Assert.Equal(new Vector2(knobX, knobY), stick.StickPos);
        Assert.Equal(new Vector2(knobX, knobY), stick.StickIcon!.rectTransform.anchoredPosition);
        Assert.Equal(valueX, stick.InputValue.X, 5);
        Assert.Equal(valueY, stick.InputValue.Y, 5);

        fingers.EndTouch(0);
        Step();

        Assert.Equal((false, Vector2.Zero, Vector2.Zero, Vector2.Zero), (stick.IsPressed, stick.StickPos, stick.InputValue, stick.StickIcon.rectTransform.anchoredPosition));
    }

    [Fact]
    public void A_stick_switched_off_under_the_finger_lets_go()
    {
        var stick = Stick();
        var centre = stick.GetComponent<WidgetRect>()!.LocalToScreenPoint(Vector2.Zero);
        fingers.BeginTouch(0, centre);
        Step();
        fingers.MoveTouch(0, centre + new Vector2(120f, 0f));
        Step();

        stick.gameObject.SetActive(false);

        // No step runs after the switch-off, so the release must happen during deactivation itself
        // and not wait for a later frame.
        Assert.Equal((false, Vector2.Zero), (stick.IsPressed, stick.InputValue));
    }

    /// <summary>A stick base of 300 units with its knob, in the middle of a canvas laid out for 1280×720.</summary>
    private static MobileStickUI Stick()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        // Both test resolutions have the canvas's 16:9 shape, so width and height call for the
        // same scale and this balance does not alter the expected numbers.
        canvas.matchWidthOrHeight = 0.5f;
        var stickBase = new GameObject("Stick");
        stickBase.transform.SetParent(canvas.transform, false);
        stickBase.AddComponent<WidgetRect>().sizeDelta = new Vector2(300f, 300f);
        stickBase.AddComponent<Image>();
        var knob = new GameObject("Knob");
        knob.transform.SetParent(stickBase.transform, false);
        knob.AddComponent<WidgetRect>().sizeDelta = new Vector2(80f, 80f);
        var icon = knob.AddComponent<Image>();
        // The knob covers the middle of the base, where the finger lands; leaving it out of
        // raycasts lets the touch reach the base, which carries the stick component.
        icon.raycastTarget = false;
        var stick = stickBase.AddComponent<MobileStickUI>();
        // The icon can only be assigned once the component exists, but it is in place before the
        // first step.
        stick.StickIcon = icon;
        return stick;
    }

    private void Step() => runtime.Step(1f / 60f);

    public void Dispose() => runtime.Dispose();
}
