/*
 * Compares rectangles field by field with a strict tolerance, so a NaN in any field fails, and
 * reports both rectangles in the failure message.
 */
namespace Vantor.Tests.Gui;

internal static class GuiAssert
{
    /// <summary>Rectangles equal to a thousandth of a pixel.</summary>
    public static void Near(Rect expected, Rect actual)
    {
        const float Pixels = 1e-3f;
        bool near = MathF.Abs(expected.x - actual.x) < Pixels && MathF.Abs(expected.y - actual.y) < Pixels
            && MathF.Abs(expected.width - actual.width) < Pixels && MathF.Abs(expected.height - actual.height) < Pixels;
        Assert.True(near, $"Expected {expected}, got {actual}.");
    }
}
