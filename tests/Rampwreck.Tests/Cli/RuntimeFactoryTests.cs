/*
 * Writes two entries through a runtime on a temporary data directory, then reads the log file back
 * once that runtime is disposed.
 */
using Rampwreck.Cli;

namespace Rampwreck.Tests.Cli;

public sealed class RuntimeFactoryTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void The_log_file_keeps_every_entry_whatever_the_console_shows()
    {
        using (var runtime = RuntimeFactory.Create(new RuntimeSetup(DataDirectory: directory.Path)))
        {
            runtime.Log.Log("<b>gear</b> 3");
            runtime.Log.LogWarning("low fuel");
        }

        var lines = File.ReadAllLines(directory.File(GameFiles.LogFileName));
        // Only the end is compared, because more text comes before the level; the bold tags must
        // be gone from the message.
        Assert.Contains(lines, line => line.EndsWith("[Log] gear 3", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith("[Warning] low fuel", StringComparison.Ordinal));
    }

    public void Dispose() => directory.Dispose();
}
