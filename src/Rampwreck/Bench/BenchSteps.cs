namespace Rampwreck.Bench;

/// <summary>How many fixed steps a benchmark's warm-up and measurement take.</summary>
public static class BenchSteps
{
    /// <summary>The warm-up and measured steps of <paramref name="step"/> seconds each; at least one is measured.</summary>
    public static (int Warmup, int Measured) Of(float warmupSeconds, float seconds, float step) =>
        ((int)MathF.Round(warmupSeconds / step), Math.Max(1, (int)MathF.Round(seconds / step)));
}
