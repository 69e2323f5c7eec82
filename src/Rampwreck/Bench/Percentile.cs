namespace Rampwreck.Bench;

/// <summary>Nearest-rank percentiles of timings.</summary>
public static class Percentile
{
    /// <summary>The smallest value that at least <paramref name="fraction"/> (0..1) of the sorted values do not exceed.</summary>
    public static double OfSorted(double[] sorted, double fraction)
    {
        if (sorted.Length == 0)
            throw new ArgumentException("A percentile needs at least one value.", nameof(sorted));
        var rank = (int)Math.Ceiling(sorted.Length * Math.Clamp(fraction, 0d, 1d)) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
