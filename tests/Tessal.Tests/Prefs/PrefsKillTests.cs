/*
 * Proves that an important write is on the disk once the setter has returned, with no orderly
 * shutdown to help. One probe process writes a value and is killed, and a second one over the same
 * directory must read it back.
 */
using System.Diagnostics;

namespace Tessal.Tests.Prefs;

public sealed class PrefsKillTests : IDisposable
{
    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void An_important_value_set_just_before_the_process_is_killed_is_read_back_by_a_new_process()
    {
        using (var writer = ProbeProcess.Start("Tessal.KillProbe", directory.File("home"), "write", directory.Path, "Money", "1500"))
        {
            try
            {
                // Waiting for this line ensures that the kill comes after the write.
                Assert.Equal("saved", ReadLine(writer));
            }
            finally
            {
                // Runs even when the assertion fails, so no probe is left behind holding the
                // directory.
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }
        }

        using var reader = ProbeProcess.Start("Tessal.KillProbe", directory.File("home"), "read", directory.Path, "Money");
        var readBack = ReadLine(reader);
        reader.WaitForExit();

        Assert.Equal("1500", readBack);
        Assert.Equal(0, reader.ExitCode);
    }

    public void Dispose() => directory.Dispose();

    private static string? ReadLine(Process process)
    {
        // `ReadLine` blocks while a probe is silent, so it runs on a task; past the limit the
        // result is null and the caller's assertion fails instead of hanging.
        var reading = Task.Run(process.StandardOutput.ReadLine);
        return reading.Wait(ProbeLimit) ? reading.Result : null;
    }
}
