using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// Wall time spent in each phase of a repeated piece of work since the last <see cref="Reset"/>, taken as laps: one
/// timestamp where each phase ends. Cheap enough to be always taken, so that a benchmark can tell where frames go.
/// </summary>
/// <typeparam name="TPhase">The phases, an enumeration numbered from 0.</typeparam>
public sealed class PhaseTimes<TPhase>
    where TPhase : struct, Enum
{
    private readonly long[] ticks = new long[Enum.GetValues<TPhase>().Length];
    private long lapStart;

    public void Reset() => Array.Clear(ticks);

    public TimeSpan Of(TPhase phase) => Stopwatch.GetElapsedTime(0, ticks[Index(phase)]);

    /// <summary>Starts the first phase's lap now.</summary>
    public void Begin() => lapStart = Stopwatch.GetTimestamp();

    /// <summary>Counts the time since the last lap (or <see cref="Begin"/>) to <paramref name="phase"/>.</summary>
    public void Lap(TPhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        ticks[Index(phase)] += now - lapStart;
        lapStart = now;
    }

    private static int Index(TPhase phase) => Unsafe.As<TPhase, int>(ref phase);
}
