/*
 * Checks that a stored value survives the sudden death of the process that wrote it. Each test
 * starts a separate probe process, waits for it to print "saved", and kills it. The first test
 * then opens the same directory with a new store; the second reads a system call trace to check
 * the order of rename and flush.
 */
using System.Diagnostics;

namespace Vantor.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private static readonly TimeSpan ProbeStartLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryDirectory directory = new();

    [Fact]
    public void A_value_set_just_before_the_process_is_killed_is_there_on_the_next_run()
    {
        using (var probe = ProbeProcess.Start("Vantor.StoreProbe", directory.File("home"), directory.Path, "json-data", "{\"Money\":1500}"))
        {
            try
            {
                Assert.True(WaitForLine(probe, "saved"), "The store probe did not report its write.");
            }
            finally
            {
                // Runs in the finally block so that a failed assertion leaves no probe behind;
                // waiting for the exit ensures the process is gone before its files are read.
                probe.Kill(entireProcessTree: true);
                probe.WaitForExit();
            }
        }

        var log = new CapturingLogSink();
        var store = new KeyValueStore(new FileKeyValueStorage(directory.Path), new EngineLog([log]));

        Assert.Equal("{\"Money\":1500}", store.GetString("json-data"));
        // The value must also load without a single log entry, so a recovery that logged something
        // would fail here.
        Assert.Empty(log.Entries);
    }

    [StraceFact]
    public void A_save_flushes_the_directory_after_renaming_the_new_file_into_place()
    {
        using var traceDirectory = new TemporaryDirectory();
        var trace = traceDirectory.File("syscalls.txt");
        // The -f option follows child processes and threads, -y prints the path behind each file
        // descriptor, and -o keeps the trace out of the output that WaitForLine reads.
        string[] strace = ["strace", "-f", "-qq", "-y", "-e", "trace=rename,renameat,renameat2,fsync,fdatasync", "-o", trace];
        using (var probe = ProbeProcess.StartUnder(strace, "Vantor.StoreProbe", directory.File("home"), directory.Path, "json-data", "{\"Money\":1500}"))
        {
            try
            {
                Assert.True(WaitForLine(probe, "saved"), "The store probe did not report its write.");
            }
            finally
            {
                probe.Kill(entireProcessTree: true);
                probe.WaitForExit();
            }
        }

        var calls = File.ReadAllLines(trace);
        var filePath = Path.Combine(directory.Path, FileKeyValueStorage.FileName);
        var rename = Array.FindIndex(calls, call => call.Contains("rename", StringComparison.Ordinal) && call.Contains($"\"{filePath}.tmp\"", StringComparison.Ordinal));
        Assert.True(rename >= 0, "No rename of the temporary file: " + string.Join('\n', calls));
        // Searches only the calls after the rename, since an earlier flush of the directory would
        // not cover the new name. A match looks like fsync(5</tmp/dir>) = 0, where the zero means
        // success.
        Assert.Contains(calls[(rename + 1)..], call => call.Contains("fsync(", StringComparison.Ordinal) && call.Contains($"<{directory.Path}>) = 0", StringComparison.Ordinal));
    }

    public void Dispose() => directory.Dispose();

    private static bool WaitForLine(Process process, string expected)
    {
        // ReadLine blocks while the probe is silent, so it runs in a task that can be waited on
        // with a limit. The end of the output gives null and so false.
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == expected)
                    return true;
            }
            return false;
        });
        // Result is read only once the wait has succeeded; after a timeout it would block without
        // limit.
        return reading.Wait(ProbeStartLimit) && reading.Result;
    }
}
