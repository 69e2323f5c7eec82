/*
 * Checks colour blending, arithmetic, byte packing and HSV conversion. Float channels may leave
 * the range 0 to 1 during arithmetic and are clamped only when packed into bytes. Conversions are
 * tested in both directions, so that a value has to return to where it started. Computed floats
 * mostly go through AssertNear, while packed values and constants are compared exactly.
 */
namespace Vantor.Tests.Maths;

public class ColorTests
{
    [Fact]
    public void Lerp_blends_every_channel_and_clamps()
    {
        var from = new Color(0f, 0.2f, 1f, 1f);
        var to = new Color(1f, 0.4f, 0f, 0f);

        AssertNear(new Color(0.5f, 0.3f, 0.5f, 0.5f), Color.Lerp(from, to, 0.5f));
        // A factor of 4 is clamped to 1 and must give the end colour exactly. The unclamped
        // version at 2 goes one full difference beyond it, so blue becomes 1 - 2 = -1.
        Assert.Equal(to, Color.Lerp(from, to, 4f));
        AssertNear(new Color(2f, 0.6f, -1f, -1f), Color.LerpUnclamped(from, to, 2f));
    }

    [Fact]
    public void Arithmetic_is_componentwise()
    {
        var c = new Color(0.2f, 0.4f, 0.6f, 0.8f);

        AssertNear(new Color(0.1f, 0.2f, 0.3f, 0.4f), c * 0.5f);
        AssertNear(new Color(0.1f, 0.2f, 0.3f, 0.4f), 0.5f * c);
        AssertNear(new Color(0.1f, 0.2f, 0.3f, 0.4f), c / 2f);
        // Red has alpha 1, so multiplying by it clears green and blue but keeps the alpha of 0.8.
        AssertNear(new Color(0.2f, 0f, 0f, 0.8f), c * Color.red);
        AssertNear(new Color(1.2f, 1.4f, 1.6f, 1.8f), c + Color.white);
        AssertNear(new Color(0f, 0.2f, 0.4f, 0.6f), c - new Color(0.2f, 0.2f, 0.2f, 0.2f));
    }

    [Fact]
    public void Named_colours_and_alpha()
    {
        Assert.Equal(1f, Color.white.a);
        Assert.Equal(0f, Color.clear.a);
        Assert.Equal(Color.gray, Color.grey);
        // Adding colours adds their alphas too, here to 3, so alpha must be set back to 1 before
        // comparing.
        Assert.Equal(Color.white, (Color.red + Color.green + Color.blue).WithAlpha(1f));
        Assert.Equal(Color.cyan, (Color.green + Color.blue).WithAlpha(1f));
        Assert.Equal(Color.magenta, (Color.red + Color.blue).WithAlpha(1f));
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), Color.red.WithAlpha(0.25f));
    }

    /// <summary>
    /// Bytes run red, green, blue, alpha from the highest down. 0.5 * 255 = 127.5 rounds up to
    /// 0x80, and 2 and -1 are clamped to 0xFF and 0x00.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0xFF0000FFu)]
    [InlineData(0f, 0f, 1f, 0f, 0x0000FF00u)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0x808080FFu)]
    [InlineData(2f, -1f, 0f, 1f, 0xFF0000FFu)]
    public void Rgba32_packs_red_highest_and_clamps(float r, float g, float b, float a, uint expected)
    {
        Assert.Equal(expected, new Color(r, g, b, a).ToRgba32());
    }

    [Fact]
    public void Every_byte_value_survives_a_trip_through_float()
    {
        for (int value = 0; value < 256; value++)
        {
            // Red and alpha rise while green falls, so the channels mostly differ and a swap would
            // be noticed.
            var bytes = new Color32((byte)value, (byte)(255 - value), (byte)(value / 2), (byte)value);

            Color color = bytes;

            Assert.Equal(bytes, (Color32)color);
            Assert.Equal(bytes.ToRgba32(), color.ToRgba32());
            Assert.Equal(color, Color.FromRgba32(bytes.ToRgba32()));
        }
    }

    /// <summary>
    /// Hue is a fraction of a full turn, so green is 1/3. Greys and black have no hue and report 0.
    /// For (0.5, 0.25, 0.25), value is the largest channel, 0.5, and saturation is (0.5 - 0.25) /
    /// 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0.25f, 0.25f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void HSV_converts_both_ways(float r, float g, float b, float h, float s, float v)
    {
        var rgb = new Color(r, g, b);

        Color.RGBToHSV(rgb, out float hue, out float saturation, out float value);

        Assert.Equal(h, hue, 1e-5f);
        Assert.Equal(s, saturation, 1e-5f);
        Assert.Equal(v, value, 1e-5f);
        AssertNear(rgb, Color.HSVToRGB(h, s, v));
    }

    [Fact]
    public void HSV_round_trips_random_colours_and_wraps_hue()
    {
        var random = new RandomSource(3);
        for (int i = 0; i < 200; i++)
        {
            var rgb = new Color(random.Value(), random.Value(), random.Value());

            Color.RGBToHSV(rgb, out float h, out float s, out float v);

            AssertNear(rgb, Color.HSVToRGB(h, s, v));
            // Hue is cyclic, so a whole extra turn must give the same colour.
            AssertNear(Color.HSVToRGB(h, s, v), Color.HSVToRGB(h + 1f, s, v));
        }
    }

    /// <summary>
    /// Compares channel by channel within 1e-4. A NaN channel fails, because a comparison with NaN
    /// is false.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            MathF.Abs(expected.r - actual.r) < 1e-4f && MathF.Abs(expected.g - actual.g) < 1e-4f &&
            MathF.Abs(expected.b - actual.b) < 1e-4f && MathF.Abs(expected.a - actual.a) < 1e-4f,
            $"expected {expected}, got {actual}");
}
