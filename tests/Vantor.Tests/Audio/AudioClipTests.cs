/*
 * Checks that a clip stores interleaved samples addressed by frame, refuses bad shapes with a
 * telling message, and stays unchanged after a refused write.
 */
namespace Vantor.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_keeps_its_samples_and_reports_its_length()
    {
        float[] samples = [0.1f, -0.1f, 0.2f, -0.2f, 0.3f, -0.3f];
        var clip = AudioClip.Create("stereo", 3, 2, 8000, samples);

        var middle = new float[2];
        // The offset counts frames, not samples: in this stereo clip frame 1 starts at sample 1 *
        // 2 = 2, so the read yields 0.2 and -0.2.
        clip.GetData(middle, 1);
        clip.SetData([0.9f, -0.9f], 2);
        var all = new float[6];
        clip.GetData(all, 0);

        Assert.Equal((3, 2, 8000, 3f / 8000), (clip.samples, clip.channels, clip.frequency, clip.length));
        Assert.Equal([0.2f, -0.2f], middle);
        Assert.Equal([0.1f, -0.1f, 0.2f, -0.2f, 0.9f, -0.9f], all);
    }

    [Theory]
    [InlineData(0, 1, 44100, 0, "at least one frame")]
    [InlineData(10, 3, 44100, 30, "1 or 2 channels")]
    [InlineData(10, 1, 10, 10, "sample rate")]
    [InlineData(10, 2, 44100, 19, "needs 20 samples")]
    public void Bad_clip_shapes_are_refused_with_the_reason(int frames, int channels, int rate, int dataLength, string reason)
    {
        var error = Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", frames, channels, rate, new float[dataLength]));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Writing_past_the_end_or_non_numbers_is_refused_and_leaves_the_clip_as_it_was()
    {
        var clip = AudioClip.Create("mono", 4, 1, 8000, [0.5f, 0.5f, 0.5f, 0.5f]);

        Assert.Throws<ArgumentException>(() => clip.SetData([1f, 1f], 3));
        // The valid 1 comes before the NaN, so a write that checked each sample while copying
        // would leave the 1 behind and fail the check below.
        Assert.Throws<ArgumentException>(() => clip.SetData([1f, float.NaN], 0));

        var data = new float[4];
        clip.GetData(data, 0);
        Assert.All(data, sample => Assert.Equal(0.5f, sample));
    }
}
