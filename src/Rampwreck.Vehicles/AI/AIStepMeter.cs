using System.Diagnostics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// Adds up the wall time AI drivers spend deciding their controls, for benchmarks. Drivers measure only while a meter
/// is installed in their runtime, so a game that installs none pays one lookup per driver and step.
/// </summary>
public sealed class AIStepMeter
{
    private static readonly RuntimeSlot<AIStepMeter> installed = new();

    private long ticks;

    /// <summary>The meter of the current runtime, if one is installed.</summary>
    public static AIStepMeter? Current => installed.Value;

    /// <summary>Wall time spent in drivers' physics steps since the meter was installed or last reset.</summary>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(0, ticks);

    /// <summary>Physics steps of single drivers measured.</summary>
    public long DriverSteps { get; private set; }

    /// <summary>Installs a fresh meter in the current runtime and returns it.</summary>
    public static AIStepMeter Install() => installed.Value = new AIStepMeter();

    public void Reset()
    {
        ticks = 0;
        DriverSteps = 0;
    }

    internal long Begin() => Stopwatch.GetTimestamp();

    internal void End(long startTimestamp)
    {
        ticks += Stopwatch.GetTimestamp() - startTimestamp;
        DriverSteps++;
    }
}
