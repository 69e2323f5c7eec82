/*
 * Checks properties of the noise function rather than a table of its outputs: one half at whole
 * coordinates, bounded values, gentle slopes, real variation and a repeat after 256 units.
 */
namespace Vantor.Tests.Maths;

public class PerlinNoiseTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -7)]
    [InlineData(-250, 1000)]
    public void Noise_is_one_half_on_lattice_points(float x, float y)
    {
        Assert.Equal(0.5f, Mathf.PerlinNoise(x, y), 1e-6f);
    }

    /// <summary>
    /// The uneven strides visit many different fractions of a cell. A change under 0.05 over a 0.01
    /// step limits the slope to about 5 per unit.
    /// </summary>
    [Fact]
    public void Noise_stays_in_0_to_1_varies_and_changes_smoothly()
    {
        const float step = 0.01f;
        float sum = 0f, sumOfSquares = 0f;
        int count = 0;
        for (float x = -5f; x < 5f; x += 0.37f)
        {
            for (float y = -5f; y < 5f; y += 0.29f)
            {
                float value = Mathf.PerlinNoise(x, y);
                Assert.InRange(value, 0f, 1f);
                Assert.True(MathF.Abs(Mathf.PerlinNoise(x + step, y) - value) < 0.05f);
                Assert.True(MathF.Abs(Mathf.PerlinNoise(x, y + step) - value) < 0.05f);
                sum += value;
                sumOfSquares += value * value;
                count++;
            }
        }

        float mean = sum / count;
        // Standard deviation as the root of the mean square minus the squared mean; a constant 0.5
        // would pass the earlier checks but give 0 here.
        float deviation = MathF.Sqrt(sumOfSquares / count - mean * mean);
        Assert.InRange(mean, 0.4f, 0.6f);
        Assert.True(deviation > 0.05f, $"noise should vary, deviation {deviation}");
    }

    [Fact]
    public void Noise_repeats_every_256_units()
    {
        Assert.Equal(Mathf.PerlinNoise(1.3f, 2.7f), Mathf.PerlinNoise(257.3f, 2.7f), 1e-4f);
    }
}
