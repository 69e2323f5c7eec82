using System.Diagnostics;
using System.Globalization;

namespace Rampwreck.Cli;

/// <summary>
/// Tells how far a long run has come, so a run of minutes is not taken for a hang: nothing during the first seconds of
/// wall time (most runs end before), then one line every few seconds. Standard output stays for the run's result.
/// </summary>
public sealed class ProgressReport : IProgress<long>
{
    /// <summary>Wall time before the first line.</summary>
    public static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(3);

    /// <summary>Wall time between lines.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly string label;
    private readonly string unit;
    private readonly long total;
    private readonly TextWriter writer;
    private readonly Func<TimeSpan> elapsed;
    private TimeSpan nextLine = QuietTime;

    /// <param name="label">What runs, starting each line ("sim").</param>
    /// <param name="unit">What <paramref name="total"/> counts ("steps", "frames").</param>
    /// <param name="elapsed">Wall time since the run started.</param>
    public ProgressReport(string label, string unit, long total, TextWriter writer, Func<TimeSpan> elapsed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(total);
        this.label = label;
        this.unit = unit;
        this.total = total;
        this.writer = writer;
        this.elapsed = elapsed;
    }

    /// <summary>A report on standard error, timed from now.</summary>
    public static ProgressReport OnStandardError(string label, string unit, long total)
    {
        var clock = Stopwatch.StartNew();
        return new ProgressReport(label, unit, total, Console.Error, () => clock.Elapsed);
    }

    /// <param name="value">How many of the total are done.</param>
    public void Report(long value)
    {
        var now = elapsed();
        if (now < nextLine)
            return;
        nextLine = now + Interval;
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}: {value} of {total} {unit} done ({100 * value / total} %)."));
    }
}
