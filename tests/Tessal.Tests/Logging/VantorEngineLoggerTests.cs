/*
 * Checks how the engine logger turns published records and direct calls into lines of the engine
 * log. Each test creates a runtime with a capturing sink, attaches a VantorEngineLogger to the
 * aggregator and compares the captured entries. The runtime is declared before the logger, so the
 * logger is disposed first, while the engine is still running. The cases also cover the editor's
 * markup and switch, disposal, and the decoy logger that stays silent.
 */
using Tessal.Core;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Logging;

public sealed class VantorEngineLoggerTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no logger of another case listens to
    /// this aggregator.
    /// </summary>
    private readonly EventAggregator aggregator = new();

    /// <summary>
    /// Only Message and Warning have a milder severity; the other types here, Success and Count
    /// included, come out as errors.
    /// </summary>
    public static TheoryData<EventType, LogType> Severities => new()
    {
        { EventType.Message, LogType.Log },
        { EventType.Warning, LogType.Warning },
        { EventType.Error, LogType.Error },
        { EventType.Success, LogType.Error },
        { EventType.Count, LogType.Error },
    };

    [Theory]
    [MemberData(nameof(Severities))]
    public void A_published_record_becomes_one_line_of_its_severity_naming_its_source(EventType eventType, LogType expected)
    {
        using var runtime = SdkRuntime.Create(out var log);
        using var logger = new VantorEngineLogger(aggregator, new RuntimeSettings());

        aggregator.Publish(new LoggerSharedEvent("AppodealAds", eventType, "Interstitial is not ready."));

        var entry = Assert.Single(log.Entries);
        Assert.Equal(expected, entry.Type);
        Assert.Equal("AppodealAds: Interstitial is not ready.", entry.Message);
    }

    [Fact]
    public void The_direct_operations_write_the_same_lines_with_an_object_standing_for_its_class_name()
    {
        using var runtime = SdkRuntime.Create(out var log);
        using var logger = new VantorEngineLogger(aggregator, new RuntimeSettings());

        // A string source is printed as given, while any other object is represented by its type
        // name, as with this test class and the aggregator.
        logger.Message(this, "one");
        logger.Warning("TessalSDK", "two");
        logger.Error(aggregator, "three");

        Assert.Equal(
            [(LogType.Log, "VantorEngineLoggerTests: one"), (LogType.Warning, "TessalSDK: two"), (LogType.Error, "EventAggregator: three")],
            log.Entries.Select(entry => (entry.Type, entry.Message)));
    }

    /// <summary>
    /// The colour and bold tags appear only with isEditor set; a null expectation means that
    /// nothing may be logged.
    /// </summary>
    [Theory]
    [InlineData(true, "<color=white><b>TessalSDK</b></color>: Version is 3.17.3.")]
    [InlineData(false, null)]
    public void Inside_the_editor_the_source_is_marked_up_and_the_editor_switch_can_silence_the_logger(bool editorLogger, string? expected)
    {
        using var runtime = SdkRuntime.Create(out var log, isEditor: true);
        using var logger = new VantorEngineLogger(aggregator, new RuntimeSettings { EditorLogger = editorLogger });

        aggregator.Publish(LoggerSharedEvent.CreateMessage("TessalSDK", "Version is 3.17.3."));
        logger.Error("TessalSDK", "Version is 3.17.3.");

        // The published record and the direct call must give the same text, hence the expected
        // line twice, or no line when the switch is off.
        Assert.Equal(expected is null ? [] : [expected, expected], log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void Outside_the_editor_the_editor_switch_does_not_silence_the_logger()
    {
        using var runtime = SdkRuntime.Create(out var log);
        // The switch is off, yet the line must appear, because SdkRuntime creates a runtime
        // outside the editor by default.
        using var logger = new VantorEngineLogger(aggregator, new RuntimeSettings { EditorLogger = false });

        aggregator.Publish(LoggerSharedEvent.CreateMessage("TessalSDK", "Version is 3.17.3."));

        Assert.Equal(["TessalSDK: Version is 3.17.3."], log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void A_disposed_logger_no_longer_writes_records()
    {
        using var runtime = SdkRuntime.Create(out var log);
        // Disposed by hand and not through using, as the record must be published after the
        // disposal.
        var logger = new VantorEngineLogger(aggregator, new RuntimeSettings());

        logger.Dispose();
        aggregator.Publish(LoggerSharedEvent.CreateError("TessalSDK", "lost"));

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void The_decoy_logger_writes_nothing()
    {
        using var runtime = SdkRuntime.Create(out var log);
        ILogger logger = new DecoyLogger();

        // Strings and an object are both tried as sources, and even the error must leave the log
        // empty.
        logger.Message("a", "b");
        logger.Warning(this, "b");
        logger.Error("a", "b");

        Assert.Empty(log.Entries);
    }
}
