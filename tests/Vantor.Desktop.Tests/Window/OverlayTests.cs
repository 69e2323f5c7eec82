/*
 * Draws GUI elements through the runtime's GuiPass over a plain black camera background and reads
 * the frame back. With no sky or ground behind them, pixels outside an element can be compared
 * with black exactly. GUI rectangles and screenshots both count from the top-left corner, so the
 * same coordinates serve for both.
 */
namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class OverlayTests(WindowFixture window)
{
    [WindowFact]
    public void A_GUI_texture_shows_its_top_rows_at_the_top_of_its_rectangle()
    {
        // Red upper half, blue lower half; the engine stores rows from the bottom up.
        var image = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
                image.SetPixel(x, y, y >= 4 ? Color.red : Color.blue);
        }
        image.Apply();
        using var runtime = new Runtime();
        BlackBackground();
        runtime.GuiPass += () => GUI.DrawTexture(new Rect(200f, 100f, 200f, 200f), image);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);

        var shot = Screenshot.Take(loop, "gui-texture");

        // The rectangle covers rows 100 to 299 and its halves meet at row 200. The samples, rows
        // 120 to 159 and 240 to 279, stay 40 rows from that seam, where filtering could mix the
        // colours.
        var upper = shot.Mean(250, 120, 100, 40);
        var lower = shot.Mean(250, 240, 100, 40);
        Assert.True(upper.r > 0.9f && upper.b < 0.1f, $"Upper part {upper} should be red.");
        Assert.True(lower.b > 0.9f && lower.r < 0.1f, $"Lower part {lower} should be blue.");
        // This pixel lies 50 to the left of the rectangle.
        Assert.Equal(Color.black, shot.At(150, 200));
    }

    [WindowFact]
    public void A_GUI_box_fills_its_rectangle_with_its_background_colour()
    {
        using var runtime = new Runtime();
        BlackBackground();
        var style = new GUIStyle { normal = new GUIStyleState { backgroundColor = Color.green } };
        runtime.GuiPass += () => GUI.Box(new Rect(600f, 300f, 100f, 50f), string.Empty, style);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);

        var shot = Screenshot.Take(loop, "gui-box");

        Assert.Equal(Color.green, shot.At(650, 325));
        // The box has 100 × 50 = 5000 pixels. The counted block reaches 10 pixels past it on each
        // side, so a box that is too large or shifted fails as well as one that is too small.
        Assert.Equal(5000, shot.CountDifferent(590, 290, 120, 70, Color.black));
    }

    private static void BlackBackground()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
    }
}
