using Rampwreck.Bench;
using Vantor;

namespace Rampwreck.Tests;

public sealed class EffectsShareTests
{
    /// <summary>
    /// Blocks of frames take turns: particles and trails drawn, then hidden. Frames with them drawn take 20 ms here and
    /// frames without 10 ms; the two frames that start each block take a second and are left out of both.
    /// </summary>
    [Fact]
    public void Blocks_of_frames_with_and_without_the_effects_are_timed_apart_leaving_out_each_blocks_first_frames()
    {
        using var runtime = new Runtime();
        runtime.MakeCurrent();
        var smoke = new GameObject("Smoke").AddComponent<ParticleSystem>().GetComponent<ParticleSystemRenderer>()!;
        var mark = new GameObject("Mark").AddComponent<TrailRenderer>();
        const int Frames = EffectsShare.BlockFrames * 4;
        var share = new EffectsShare(Frames);
        var shown = new List<bool>();

        for (var frame = 0; frame < Frames; frame++)
        {
            share.BeforeFrame(frame);
            shown.Add(smoke.enabled && mark.enabled);
            Assert.Equal(smoke.enabled, mark.enabled);
            var settling = frame % EffectsShare.BlockFrames < 2;
            share.AfterFrame(frame, settling ? 1d : smoke.enabled ? 0.02d : 0.01d);
        }

        Assert.Equal(Enumerable.Range(0, Frames).Select(frame => frame / EffectsShare.BlockFrames % 2 == 0), shown);
        Assert.Equal((50d, 100d), share.MedianFps());
    }
}
