using Tessal.Core;
using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Helpers;

/// <summary>A running engine with the SDK's aggregator, the default pause template and the engine logger wired as the bootstrap wires them.</summary>
public sealed class PauseRig : IDisposable
{
    private readonly VantorEngineLogger logger;

    public PauseRig()
    {
        Runtime = SdkRuntime.Create(out var log);
        Log = log;
        AudioListener.volume = 1f;
        AudioListener.pause = false;
        logger = new VantorEngineLogger(Aggregator, new RuntimeSettings());
        Template.Initialize(Aggregator);
        Aggregator.Subscribe(PauseRecords);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public EventAggregator Aggregator { get; } = new();

    public DefaultPauseTemplate Template { get; } = new();

    public RecordingSubscriber<PauseMasterEvent> PauseRecords { get; } = new("pause", []);

    public void Publish<T>(T record) => Aggregator.Publish(record);

    public void Dispose()
    {
        logger.Dispose();
        Runtime.Dispose();
    }
}
