/*
 * Feeds one second of a unit sine through each kind of filter and compares the output peak with
 * the range expected: near 1 for a passed tone, near 0 for a stopped one.
 */
namespace Vantor.Tests.Audio;

public sealed class BiquadTests
{
    [Theory]
    [InlineData("band", 1000f, 1000f, 0.97f, 1.01f)]
    [InlineData("band", 1000f, 250f, 0f, 0.3f)]
    [InlineData("band", 1000f, 4000f, 0f, 0.3f)]
    [InlineData("low", 1000f, 100f, 0.97f, 1.02f)]
    [InlineData("low", 1000f, 8000f, 0f, 0.03f)]
    [InlineData("high", 1000f, 8000f, 0.97f, 1.02f)]
    [InlineData("high", 1000f, 100f, 0f, 0.03f)]
    public void Filters_pass_and_stop_what_their_kind_says(string kind, float cutoff, float tone, float least, float most)
    {
        const int Rate = 44100;
        var filter = kind switch
        {
            "band" => Biquad.BandPass(cutoff, 2f, Rate),
            "low" => Biquad.LowPass(cutoff, 0.707f, Rate),
            _ => Biquad.HighPass(cutoff, 0.707f, Rate),
        };
        var peak = 0f;
        for (var i = 0; i < Rate; i++)
        {
            var output = filter.Process(MathF.Sin(2f * MathF.PI * tone * i / Rate));
            // The first half second is left out, so the filter's start-up transient does not count
            // towards the peak.
            if (i > Rate / 2)
                peak = MathF.Max(peak, MathF.Abs(output));
        }

        Assert.InRange(peak, least, most);
    }
}
