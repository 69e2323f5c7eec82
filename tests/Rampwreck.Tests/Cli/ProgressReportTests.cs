/*
 * Drives a progress report with a clock the test sets by hand, so the quiet time and the interval
 * are checked without waiting. ReportAt moves the clock first and then reports, since the report
 * asks for the time itself.
 */
using Rampwreck.Cli;

namespace Rampwreck.Tests.Cli;

public sealed class ProgressReportTests
{
    private readonly StringWriter output = new();
    private TimeSpan now;

    [Fact]
    public void A_run_says_nothing_for_its_first_seconds_then_a_line_every_few_seconds()
    {
        var progress = new ProgressReport("sim", "steps", 1000, output, () => now);

        ReportAt(ProgressReport.QuietTime - TimeSpan.FromMilliseconds(1), 10);
        Assert.Empty(output.ToString());

        ReportAt(ProgressReport.QuietTime, 250);
        // Half an interval after the first line is too soon for another, so the count of 400 never
        // reaches the output.
        ReportAt(ProgressReport.QuietTime + ProgressReport.Interval / 2, 400);
        Assert.Equal(["sim: 250 of 1000 steps done (25 %)."], Lines());

        ReportAt(ProgressReport.QuietTime + ProgressReport.Interval, 600);
        Assert.Equal(["sim: 250 of 1000 steps done (25 %).", "sim: 600 of 1000 steps done (60 %)."], Lines());

        void ReportAt(TimeSpan time, long done)
        {
            now = time;
            progress.Report(done);
        }
    }

    private string[] Lines() => output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
