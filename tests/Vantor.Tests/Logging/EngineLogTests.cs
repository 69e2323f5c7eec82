/*
 * Checks the path of a log call from EngineLog to its sinks: severity and text, delivery to
 * several sinks, filtering, markup removal, file handling and the static Debug facade. A capturing
 * sink holds entries in memory for direct inspection, while console tests read a StringWriter and
 * file tests work in a temporary directory. Disposing the log also releases its file, so tests
 * either dispose it before reading or read through ReadShared.
 */
namespace Vantor.Tests.Logging;

public sealed class EngineLogTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so entries do not leak from one
    /// test to another.
    /// </summary>
    private readonly CapturingLogSink logSink = new();

    [Fact]
    public void Each_call_logs_its_severity_and_text()
    {
        var log = new EngineLog([logSink]);

        log.Log(42);
        log.LogWarning("low fuel");
        // A null message is logged as the word Null rather than failing or leaving an empty line.
        log.LogError(null);
        log.LogException(new InvalidOperationException("wheel lost"));

        Assert.Equal([LogType.Log, LogType.Warning, LogType.Error, LogType.Error], logSink.Entries.Select(entry => entry.Type));
        // The exception's entry is left out here because only part of its text is fixed; the next
        // assertion looks for type and message within it.
        Assert.Equal(["42", "low fuel", "Null"], logSink.Entries.Take(3).Select(entry => entry.Message));
        Assert.Contains("System.InvalidOperationException: wheel lost", logSink.Entries[3].Message);
        Assert.All(logSink.Entries, entry => Assert.Equal(DateTimeKind.Utc, entry.Time.Kind));
    }

    [Fact]
    public void Every_sink_receives_every_entry()
    {
        var second = new CapturingLogSink();
        var log = new EngineLog([logSink, second]);

        log.LogWarning("brakes hot");

        Assert.True(logSink.Contains(LogType.Warning, "brakes hot"));
        Assert.True(second.Contains(LogType.Warning, "brakes hot"));
        Assert.False(second.Contains(LogType.Error, "brakes hot"));
    }

    [Fact]
    public void Clear_forgets_what_was_captured()
    {
        new EngineLog([logSink]).Log("once");

        logSink.Clear();

        Assert.Empty(logSink.Entries);
        Assert.False(logSink.Contains(LogType.Log, "once"));
    }

    [Fact]
    public void The_console_sink_writes_one_line_naming_the_severity()
    {
        var writer = new StringWriter();

        new EngineLog([new ConsoleLogSink(writer)]).LogError("engine stalled");

        var line = Assert.Single(writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith("[Error] engine stalled", line);
    }

    /// <summary>
    /// The threshold is inclusive: with Warning as the least severity, the warning itself is still
    /// written and only the plain log is dropped.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, new[] { "[Log] gear 3", "[Warning] low fuel", "[Error] engine stalled" })]
    [InlineData(LogType.Warning, new[] { "[Warning] low fuel", "[Error] engine stalled" })]
    public void The_console_sink_writes_from_its_least_severity_up(LogType least, string[] expected)
    {
        var writer = new StringWriter();
        var log = new EngineLog([new ConsoleLogSink(writer, least)]);

        log.Log("gear 3");
        log.LogWarning("low fuel");
        log.LogError("engine stalled");

        var lines = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Cuts off what precedes the first bracket, so the prefix may vary but must not contain a
        // bracket of its own. TrimEnd removes a carriage return left by splitting on the line
        // feed.
        Assert.Equal(expected, lines.Select(line => line[line.IndexOf('[', StringComparison.Ordinal)..].TrimEnd()));
    }

    [Fact]
    public void Rich_text_markup_reaches_neither_the_console_nor_the_file()
    {
        using var directory = new TemporaryDirectory();
        var path = directory.File("game.log");
        var console = new StringWriter();
        // The block disposes the log before the file is read below, since File.ReadAllText does
        // not share the file with an open writer.
        using (var log = new EngineLog([new ConsoleLogSink(console), new FileLogSink(path)]))
            log.Log("<color=white><b>TessalSDK</b></color>: <i>Ads</i> by <size=12>Appodeal</size>, 2 < 3 > 1, <none>.");

        const string plain = "[Log] TessalSDK: Ads by Appodeal, 2 < 3 > 1, <none>.";
        Assert.EndsWith(plain, console.ToString().TrimEnd());
        Assert.EndsWith(plain, File.ReadAllText(path).TrimEnd());
    }

    [Fact]
    public void The_file_sink_appends_and_each_line_is_on_disk_at_once()
    {
        using var directory = new TemporaryDirectory();
        var path = Path.Combine(directory.Path, "logs", "rampwreck.log");
        // Opening a sink creates the missing logs folder, which File.WriteAllText would not do. It
        // is disposed at once so that the file can be overwritten with the earlier run.
        new EngineLog([new FileLogSink(path)]).Dispose();
        File.WriteAllText(path, "earlier run\n");

        // Stays open until the test ends, so the line read below must have reached the file
        // without the help of Dispose.
        using var log = new EngineLog([new FileLogSink(path)]);
        log.LogWarning("tyre burst");

        var lines = ReadShared(path);
        Assert.Equal("earlier run", lines[0]);
        Assert.EndsWith("[Warning] tyre burst", lines[1]);
    }

    [Fact]
    public void Lines_logged_from_many_threads_stay_whole()
    {
        using var directory = new TemporaryDirectory();
        var path = directory.File("rampwreck.log");
        const int threads = 8;
        const int linesPerThread = 200;

        // Both sinks get the same load, and leaving the block closes the file before its lines are
        // counted.
        using (var log = new EngineLog([new FileLogSink(path), logSink]))
        {
            Parallel.For(0, threads, thread =>
            {
                for (var i = 0; i < linesPerThread; i++)
                    log.Log($"thread {thread} line {i} end");
            });
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(threads * linesPerThread, lines.Length);
        // Thread numbers run from 0 to 7, so one digit is enough. The end marker exposes a line
        // that was cut or mixed with another.
        Assert.All(lines, line => Assert.Matches(@"\[Log\] thread \d line \d+ end$", line));
        Assert.Equal(threads * linesPerThread, logSink.Entries.Count);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_an_error_naming_it()
    {
        using var directory = new TemporaryDirectory();
        // A directory at the path makes opening it as a file fail without depending on
        // permissions.
        var occupied = Directory.CreateDirectory(directory.File("rampwreck.log")).FullName;

        // Assert.Throws accepts IOException only. .NET reports a directory opened as a file with
        // UnauthorizedAccessException, which is not an IOException, so the sink has to translate
        // it.
        var error = Assert.Throws<IOException>(() => new FileLogSink(occupied));

        Assert.Contains(occupied, error.Message);
    }

    [Fact]
    public void The_facade_logs_to_the_current_runtime()
    {
        // Debug is static and takes no log, so the runtime must exist before the calls below:
        // constructing it makes it the current one.
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [logSink] });

        Debug.Log("hello");
        Debug.LogWarning("careful");
        Debug.LogError("broken");
        Debug.LogException(new TimeoutException("late"));

        Assert.True(logSink.Contains(LogType.Log, "hello"));
        Assert.True(logSink.Contains(LogType.Warning, "careful"));
        Assert.True(logSink.Contains(LogType.Error, "broken"));
        Assert.True(logSink.Contains(LogType.Error, "TimeoutException: late"));
    }

    private static string[] ReadShared(string path)
    {
        // The reader must allow writing by others, because the log under test still holds its
        // write handle; a share mode of Read would be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
