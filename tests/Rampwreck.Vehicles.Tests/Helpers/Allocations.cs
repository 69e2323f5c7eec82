namespace Rampwreck.Vehicles.Tests.Helpers;

internal static class Allocations
{
    /// <summary>
    /// The fewest bytes one of several runs of <paramref name="body"/> allocated on this thread; taking the minimum
    /// keeps one-off runtime work (tiered compilation finishing mid-run) from failing the check.
    /// </summary>
    public static long FewestBytes(Action body, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            body();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
