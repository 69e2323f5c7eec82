using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Language;

/// <summary>A running engine with the aggregator, engine logger, saved data and platform the bootstrap gives the language service.</summary>
public sealed class LanguageRig : IDisposable
{
    private readonly VantorEngineLogger logger;

    public LanguageRig(IKeyValueStorage? disk = null)
    {
        Runtime = SdkRuntime.Create(out var log, disk);
        Log = log;
        logger = new VantorEngineLogger(Aggregator, new RuntimeSettings());
        Aggregator.Subscribe(LanguageRecords);
        Prefs = new VantorEnginePrefs();
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public EventAggregator Aggregator { get; } = new();

    public VantorEnginePrefs Prefs { get; }

    public RecordingSubscriber<LanguageMasterEvent> LanguageRecords { get; } = new("language", []);

    /// <summary>The system language the device reports; tests change it between reads.</summary>
    public string SystemLanguage { get; set; } = "en-US";

    public VantorEngineLanguage CreateLanguage() => new(Aggregator, Prefs, new DecoyPlatform(), () => SystemLanguage);

    public void Dispose()
    {
        logger.Dispose();
        Runtime.Dispose();
    }
}
