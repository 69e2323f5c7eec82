/*
 * Checks that text reaches the screen in Latin and Cyrillic letters and that the GUI measures it
 * with a proportional font. Shoot draws one white label on a black screen, so InkIn can count
 * glyph pixels as those that are not black. The measuring test draws nothing and asks the
 * renderer's text measurer directly.
 */
namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class TextRenderingTests(WindowFixture window)
{
    /// <summary>
    /// Used both to place the label and to count its pixels, so the two cannot drift apart.
    /// </summary>
    private static readonly Rect LabelArea = new(100f, 100f, 600f, 80f);

    [WindowFact]
    public void English_and_Russian_text_draw_glyphs_and_Cyrillic_letters_are_not_replaced()
    {
        var english = Shoot("Crash the car", "text-en");
        var russian = Shoot("Разбей машину", "text-ru");
        var placeholders = Shoot("????? ??????", "text-placeholder");

        Assert.True(InkIn(english) > 400, $"English text drew {InkIn(english)} pixels.");
        Assert.True(InkIn(russian) > 400, $"Russian text drew {InkIn(russian)} pixels.");
        Assert.True(russian.CountDifferent(placeholders) > 200, "Cyrillic letters look like the placeholder glyph: the font has no Cyrillic.");
    }

    [WindowFact]
    public void The_measurer_handed_to_the_GUI_uses_the_fonts_metrics()
    {
        var measurer = window.Backend.Renderer.TextMeasurer;

        var narrow = measurer.LineWidth("iiii", null, 32, FontStyle.Normal);
        var wide = measurer.LineWidth("WWWW", null, 32, FontStyle.Normal);
        var cyrillic = measurer.LineWidth("ЖЖЖЖ", null, 32, FontStyle.Normal);

        // A measurer that gave each letter the same width would return equal numbers here.
        Assert.True(wide > narrow * 2f, $"A proportional face: 'WWWW' {wide} px vs 'iiii' {narrow} px.");
        Assert.InRange(cyrillic, wide * 0.8f, wide * 1.5f);
        // Width must grow in step with font size: twice the width at 16 has to match the width at
        // 32 to within 2 pixels, which leaves room for rounding.
        Assert.Equal(2f * measurer.LineWidth("Машина", null, 16, FontStyle.Normal), measurer.LineWidth("Машина", null, 32, FontStyle.Normal), 2f);
    }

    private Screenshot Shoot(string text, string name)
    {
        using var runtime = new Runtime();
        runtime.Rendering.Environment.skyTopColor = runtime.Rendering.Environment.skyHorizonColor;
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        // The handler must be attached before the loop runs, because the single frame below is the
        // one that has to draw the label.
        runtime.GuiPass += () => GUI.Label(LabelArea, text, new GUIStyle { fontSize = 40, normal = new GUIStyleState { textColor = Color.white } });
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        return Screenshot.Take(loop, name);
    }

    private static int InkIn(Screenshot shot) =>
        shot.CountDifferent((int)LabelArea.x, (int)LabelArea.y, (int)LabelArea.width, (int)LabelArea.height, Color.black);
}
