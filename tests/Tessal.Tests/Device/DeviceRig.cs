/*
 * Assembles the device service for tests over one shared aggregator, which links the cursor, the
 * browser, the logger and the recorder. Create one per test and dispose it, since it owns the
 * runtime and the logger.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Device;

/// <summary>A running engine with the SDK's aggregator and engine logger, and the device service built as the bootstrap builds it.</summary>
public sealed class DeviceRig : IDisposable
{
    private readonly VantorEngineLogger logger;

    public DeviceRig(bool isEditor = false, RuntimeSettings? runtimeSettings = null, string? openerFailure = null)
    {
        Runtime = SdkRuntime.Create(out var log, isEditor: isEditor);
        Log = log;
        // The logger gets settings of its own; the runtimeSettings argument reaches only the
        // device info.
        logger = new VantorEngineLogger(Aggregator, new RuntimeSettings());
        // Subscribed before the cursor is built, so a record published during construction would
        // show up too.
        Aggregator.Subscribe(CursorRecords);
        Opener = new RecordingUrlOpener(openerFailure);
        Device = new DeviceFacade(
            new VantorEngineDeviceInfo(runtimeSettings ?? new RuntimeSettings()),
            new VantorEngineDeviceCursor(Aggregator),
            new VantorEngineDeviceBrowser(Aggregator, Opener));
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public EventAggregator Aggregator { get; } = new();

    public RecordingSubscriber<CursorMasterEvent> CursorRecords { get; } = new("cursor", []);

    public RecordingUrlOpener Opener { get; }

    public IDevice Device { get; }

    public void Dispose()
    {
        logger.Dispose();
        Runtime.Dispose();
    }
}
