/*
 * Builds everything a payments test needs and tears it down again. The constructor starts the
 * runtime on the counting disk, then the logger, pause template and event system, then the
 * products template and saved data, and last the store that uses them. Everything talks through
 * the one `Aggregator`, so a test drives the store by publishing platform events and observes it
 * through `Granted`, `Disk`, `StoreLines` and `Record`.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Ads;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Payments;

/// <summary>A running engine with the SDK's aggregator, logger and default pause template, saved data on a counting disk, and a payments module.</summary>
public sealed class PaymentsRig : IDisposable
{
    private readonly VantorEngineLogger logger;

    public PaymentsRig(string[]? purchases = null, bool isEditor = false, params string[] catalogue)
    {
        Runtime = SdkRuntime.Create(out var log, Disk, isEditor);
        Log = log;
        // Audio and time settings are static, so a value left by an earlier test would distort
        // `GameIsPaused`.
        AudioListener.volume = 1f;
        AudioListener.pause = false;
        logger = new VantorEngineLogger(Aggregator, new RuntimeSettings());
        PauseTemplate.Initialize(Aggregator);
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        Template.eventAggregator = Aggregator;
        // Each grant only notes its tag, which makes `Granted` the full history of template
        // grants, repeats included.
        foreach (var tag in catalogue)
            Template.Actions[tag] = () => Granted.Add(tag);
        Prefs = new VantorEnginePrefs();
        _ = new OverlayReplies(Aggregator);
        // Built last, because its construction already logs and reads the catalogue and purchases.
        Store = new TestStore(
            Aggregator, new EventDispatcher(), Template, Prefs,
            catalogue.Select(IProductData (tag) => new ProductData(tag, "199", "USD")).ToArray(), purchases ?? []);
    }

    public CountingStorage Disk { get; } = new();

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public EventAggregator Aggregator { get; } = new();

    public DefaultPauseTemplate PauseTemplate { get; } = new();

    public EventSystem EventSystem { get; }

    public DefaultProductsTemplate Template { get; } = new();

    public VantorEnginePrefs Prefs { get; }

    public TestStore Store { get; }

    /// <summary>The product tags the template granted, in order.</summary>
    public List<string> Granted { get; } = [];

    /// <summary>
    /// Time, sound and input must all be stopped; a partial pause counts as not paused.
    /// </summary>
    public bool GameIsPaused => Time.timeScale == 0f && AudioListener.pause && !EventSystem.enabled;

    /// <summary>The lines the store module logged, of every severity, without the source prefix.</summary>
    public string[] StoreLines => Log.Entries.Select(entry => entry.Message)
        .Where(line => line.StartsWith("TestStore: ", StringComparison.Ordinal) || line.StartsWith("<color=white><b>TestStore</b></color>: ", StringComparison.Ordinal))
        .Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..])
        .ToArray();

    /// <summary>
    /// The recorder gets only events published after this call, so call it before the action under
    /// test.
    /// </summary>
    public RecordingSubscriber<T> Record<T>()
    {
        var recorder = new RecordingSubscriber<T>(typeof(T).Name, []);
        Aggregator.Subscribe(recorder);
        return recorder;
    }

    public void Dispose()
    {
        // The logger goes before the runtime it was created on.
        logger.Dispose();
        Runtime.Dispose();
    }
}
