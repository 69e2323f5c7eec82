using Xunit.Sdk;

namespace Rampwreck.Testing;

/// <summary>Measures what steady-state code allocates on the calling thread.</summary>
public static class Allocations
{
    // A full run of a test project allocates fast in parallel: ten tries were at times all cut short.
    private const int Attempts = 40;

    // Room for what the tests running in parallel allocate while one measurement holds collections off.
    private const long CollectionFreeBudget = 256L * 1024 * 1024;

    // A process can hold only one region without collections at a time.
    private static readonly Lock Measuring = new();

    /// <summary>The bytes one run of <paramref name="body"/> allocates on this thread once it has run before.</summary>
    /// <remarks>
    /// The thread's byte count also moves when a garbage collection retires the unused rest of the thread's allocation
    /// buffer: a background collection (started by other tests allocating in parallel) that ends, or pauses the
    /// threads for one of its phases, during the run adds 1 to 8 KB while the body allocates nothing. So the body runs
    /// inside a region where no collection may start: entering it finishes any collection under way with a full one,
    /// which also drops what the runtime caches weakly (the enum tables behind <see cref="Enum.IsDefined{TEnum}"/>),
    /// so the body runs once there before the counted run. A region that the other tests' allocations end early does
    /// not count and the measurement is made again. A body that allocates on every run still shows it.
    /// </remarks>
    public static long BytesAllocatedBy(Action body)
    {
        lock (Measuring)
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                if (MeasureWithoutCollections(body) is { } allocated)
                    return allocated;
            }
        }
        throw new XunitException($"A garbage collection interrupted each of {Attempts} measurements, so none counted the body alone.");
    }

    private static long? MeasureWithoutCollections(Action body)
    {
        if (!GC.TryStartNoGCRegion(CollectionFreeBudget))
            return null;
        long allocated;
        bool heldThroughout;
        try
        {
            body();
            var before = GC.GetAllocatedBytesForCurrentThread();
            body();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            heldThroughout = EndNoCollectionRegion();
        }
        return heldThroughout ? allocated : null;
    }

    // False when a collection (the budget ran out) ended the region before the measurement did; closed either way.
    private static bool EndNoCollectionRegion()
    {
        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
