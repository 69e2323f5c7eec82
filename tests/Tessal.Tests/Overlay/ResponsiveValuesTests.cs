/*
 * Checks the measures ResponsiveValues derives from a screen size, one row per screen. The scale
 * is the smaller of width / 1080 and height / 1920, and the column of baseWidth is centred
 * horizontally.
 */
using Tessal.Overlay;

namespace Tessal.Tests.Overlay;

public sealed class ResponsiveValuesTests
{
    /// <summary>
    /// For 1920 by 1080 the scale is min(1.78, 0.5625), the width 800 * 0.5625 = 450 and the left
    /// edge (1920 - 450) / 2 = 735. Font sizes round up, 42.19 to 43, while a padding of 12.5
    /// becomes 12.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 55, 75, 25, 800f, 200f, 50f, 140f)]
    [InlineData(540, 960, 0.5f, 28, 38, 12, 400f, 100f, 25f, 70f)]
    [InlineData(1920, 1080, 0.5625f, 31, 43, 14, 450f, 112.5f, 28.125f, 735f)]
    [InlineData(2160, 1920, 1f, 55, 75, 25, 800f, 200f, 50f, 680f)]
    public void The_measures_scale_with_the_tighter_side_of_the_reference_layout(
        int width, int height, float scale, int fontSize, int headerSize, int padding, float baseWidth, float baseHeight, float spacing, float left)
    {
        var values = new ResponsiveValues(width, height);

        Assert.Equal(scale, values.scaleRatio);
        Assert.Equal(fontSize, values.defaultFontSize);
        Assert.Equal(headerSize, values.headerFontSize);
        Assert.Equal(padding, values.defaultPadding);
        Assert.Equal(new ResponsivePadding(padding, padding, 0, padding), values.defaultPaddingRect);
        Assert.Equal(baseWidth, values.baseWidth);
        Assert.Equal(baseWidth / 2f, values.halfBaseWidth);
        Assert.Equal(baseHeight, values.baseHeight);
        Assert.Equal(spacing, values.baseSpacing);
        Assert.Equal(left, values.baseLeft);
        Assert.Equal((width / 2f, height / 2f), (values.screenCenterX, values.screenCenterY));
    }
}
