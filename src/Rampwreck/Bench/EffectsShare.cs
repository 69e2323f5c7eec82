using Vantor;

namespace Rampwreck.Bench;

/// <summary>
/// Draws the scene's particles and trails in alternate blocks of frames, and times the frames with them apart from
/// those without (their particles and marks go on being simulated in both): frames a quarter of a second apart share
/// the machine's load, so the two medians give the effects' share of the frame even on a busy machine.
/// </summary>
public sealed class EffectsShare(int frames)
{
    public const int BlockFrames = 15;

    /// <summary>Frames at the start of a block left out: the one that switches and the one after it.</summary>
    private const int SettleFrames = 2;

    private readonly List<double> drawn = new(frames);
    private readonly List<double> hidden = new(frames);

    /// <summary>Before timing frame <paramref name="frame"/> (from 0): shows or hides the effects at a block's start.</summary>
    public void BeforeFrame(int frame)
    {
        if (frame % BlockFrames != 0)
            return;
        var shown = IsDrawn(frame);
        // Hidden ones too: a renderer switched off is not found among the enabled, and marks wait in their pool switched off.
        foreach (var particles in Vantor.Object.FindObjectsOfType<ParticleSystemRenderer>(includeInactive: true))
            particles.enabled = shown;
        foreach (var trail in Vantor.Object.FindObjectsOfType<TrailRenderer>(includeInactive: true))
            trail.enabled = shown;
    }

    public void AfterFrame(int frame, double seconds)
    {
        if (frame % BlockFrames >= SettleFrames)
            (IsDrawn(frame) ? drawn : hidden).Add(seconds);
    }

    /// <summary>Frames per second of the median frame with the effects drawn and without; none before a block of each.</summary>
    public (double Drawn, double Hidden)? MedianFps() =>
        drawn.Count == 0 || hidden.Count == 0 ? null : (MedianFps(drawn), MedianFps(hidden));

    private static double MedianFps(List<double> times)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return Math.Round(1d / Percentile.OfSorted(sorted, 0.5), 1);
    }

    private static bool IsDrawn(int frame) => frame / BlockFrames % 2 == 0;
}
