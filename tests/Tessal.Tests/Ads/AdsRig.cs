using Tessal.Core;
using Tessal.Modules;
using Tessal.Tests.Helpers;
using Vantor;

namespace Tessal.Tests.Ads;

/// <summary>
/// A running engine with the SDK's aggregator, dispatcher, engine logger and default pause template, the simulated ad
/// network and the Appodeal adapter over it, and an event system for the pause to switch off.
/// </summary>
public sealed class AdsRig : IDisposable
{
    /// <summary>A network that fills every request, quickly enough for short tests.</summary>
    public static readonly SimulatedAdNetworkSettings QuickNetwork = new()
    {
        LoadDelaySeconds = 0.2f,
        RetryDelaySeconds = 0.5f,
        InterstitialSeconds = 2f,
        RewardedSeconds = 3f,
        RewardAmount = 2,
        RewardCurrency = "gems",
    };

    private readonly VantorEngineLogger logger;

    public AdsRig(SimulatedAdNetworkSettings? network = null, bool isEditor = false, RuntimeSettings? settings = null, bool overlay = true)
    {
        Runtime = SdkRuntime.Create(out var log, isEditor: isEditor);
        Log = log;
        AudioListener.volume = 1f;
        AudioListener.pause = false;
        Settings = settings ?? new RuntimeSettings { AppodealAppKey = "rig-app-key" };
        logger = new VantorEngineLogger(Aggregator, Settings);
        PauseTemplate.Initialize(Aggregator);
        Dispatcher = new EventDispatcher();
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        Rewards.eventAggregator = Aggregator;
        Network = new SimulatedAdNetwork(Dispatcher, network ?? QuickNetwork);
        Ads = new AppodealAds(Aggregator, Dispatcher, Rewards, Settings, Clock, Network);
        if (overlay)
            _ = new OverlayReplies(Aggregator);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public RuntimeSettings Settings { get; }

    public EventAggregator Aggregator { get; } = new();

    public DefaultPauseTemplate PauseTemplate { get; } = new();

    public EventDispatcher Dispatcher { get; }

    public EventSystem EventSystem { get; }

    public ManualDateTime Clock { get; } = new();

    public DefaultRewardsTemplate Rewards { get; } = new();

    public SimulatedAdNetwork Network { get; }

    public AppodealAds Ads { get; }

    /// <summary>Whether the game stands still as the default pause leaves it: no time, no sound, no widget input.</summary>
    public bool GameIsPaused => Time.timeScale == 0f && AudioListener.pause && AudioListener.volume == 0f && !EventSystem.enabled;

    /// <summary>Steps real time until every advert kind has loaded.</summary>
    public void LoadAdverts() => Runtime.RunFor(0.5f);

    /// <summary>The lines <paramref name="source"/> logged, of every severity, oldest first, without the source prefix.</summary>
    public string[] LinesOf(string source) => Lines(source).ToArray();

    /// <summary>The lines of <paramref name="source"/> with severity <paramref name="type"/>, without the source prefix.</summary>
    public string[] LinesOf(string source, LogType type) => Lines(source, type).ToArray();

    // Inside the editor the logger marks the source up for the editor's console.
    private IEnumerable<string> Lines(string source, LogType? type = null)
    {
        var prefixes = new[] { source + ": ", "<color=white><b>" + source + "</b></color>: " };
        foreach (var entry in Log.Entries)
        {
            if (type is not null && entry.Type != type)
                continue;
            foreach (var prefix in prefixes)
            {
                if (entry.Message.StartsWith(prefix, StringComparison.Ordinal))
                    yield return entry.Message[prefix.Length..];
            }
        }
    }

    public RecordingSubscriber<T> Record<T>(List<string>? journal = null)
    {
        var recorder = new RecordingSubscriber<T>(typeof(T).Name, journal ?? []);
        Aggregator.Subscribe(recorder);
        return recorder;
    }

    public void Dispose()
    {
        logger.Dispose();
        Runtime.Dispose();
    }
}
