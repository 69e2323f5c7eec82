using Tessal.Modules;

namespace Tessal.Core;

/// <summary>
/// The one door of the publishing SDK: <see cref="Initialize"/> builds every module once, in a fixed order, and the
/// accessors hand out the module chosen for each service. Accessors are meant for the engine's main thread.
/// </summary>
public sealed class TessalSDK
{
    public const string Version = "3.17.3";

    private const string SourceName = nameof(TessalSDK);

    private static readonly object instanceLock = new();
    private static volatile TessalSDK? instance;

    private readonly IDependencyContainer dependencyContainer;
    private readonly IEventAggregator eventAggregator;

    // The order carries the dependencies: the logger listens before the first line, saved data and platform exist
    // before the language that reads them, the rewards template before the ads that hold it, the overlay subscribes
    // after every service it listens to, and the final record lets the language announce itself to all of them.
    private TessalSDK(IBootstrapFactory factory, IPlatformMapping mapping)
    {
        dependencyContainer = factory.CreateDependencyContainer();
        eventAggregator = factory.CreateEventAggregator();
        factory.CreateEventDispatcher();
        factory.CreateJSCallbacks();
        factory.CreateLogger();
        Log($"Logger by {mapping.LoggerProvider}.");
        Log($"Version is {Version}.");

        Log($"Audio by {mapping.AudioProvider}.");
        dependencyContainer.Register(factory.CreateAudio());

        Log($"TimeScale by {mapping.TimeScaleProvider}.");
        Log($"DateTime by {mapping.DateTimeProvider}.");
        dependencyContainer.Register(factory.CreateTime());

        Log($"PauseEvents by {mapping.PauseEventsProvider}.");
        factory.ResolvePauseTemplate();
        factory.CreatePauseEvents();

        Log($"GameReady by {mapping.GameReadyProvider}.");
        Log($"EventsReporter by {mapping.EventsReporterProvider}.");
        Log($"GameplayReporter by {mapping.GameplayReporterProvider}.");
        dependencyContainer.Register(factory.CreateAnalytics());

        Log($"DeviceInfo by {mapping.DeviceInfoProvider}.");
        Log($"DeviceCursor by {mapping.DeviceCursorProvider}.");
        Log($"DeviceBrowser by {mapping.DeviceBrowserProvider}.");
        var device = factory.CreateDevice();
        Log($"Device is {device.Type}.");
        dependencyContainer.Register(device);

        Log($"Prefs by {mapping.PrefsProvider}.");
        dependencyContainer.Register(factory.CreatePrefs());

        Log($"Flags by {mapping.FlagsProvider}.");
        dependencyContainer.Register(factory.CreateFlags());

        Log($"Platform by {mapping.PlatformProvider}.");
        var platform = factory.CreatePlatform();
        Log($"Platform is {platform.Current}.");
        dependencyContainer.Register(platform);

        Log($"Language by {mapping.LanguageProvider}.");
        var language = factory.CreateLanguage();
        Log($"Language is {language.Current}.");
        dependencyContainer.Register(language);

        Log($"Player by {mapping.PlayerProvider}.");
        dependencyContainer.Register(factory.CreatePlayer());

        Log($"Socials by {mapping.SocialsProvider}.");
        dependencyContainer.Register(factory.CreateSocials());

        Log($"Ads by {mapping.AdsProvider}.");
        factory.ResolveRewardsTemplate();
        dependencyContainer.Register(factory.CreateAds());

        Log($"Payments by {mapping.PaymentsProvider}.");
        factory.ResolveProductsTemplate();
        dependencyContainer.Register(factory.CreatePayments());

        Log($"Addressables by {mapping.AddressablesProvider}.");
        dependencyContainer.Register(factory.CreateRemote());

        factory.CreateOverlay();

        Log("Broadcasting constructor success.");
        eventAggregator.Publish(RootMasterEvent.constructorSuccess);
    }

    /// <exception cref="InvalidOperationException">Before <see cref="Initialize"/> has finished.</exception>
    public static IAds Ads => ResolveModule<IAds>();

    public static IAnalytics Analytics => ResolveModule<IAnalytics>();

    public static IAudio Audio => ResolveModule<IAudio>();

    public static IDevice Device => ResolveModule<IDevice>();

    public static IFlags Flags => ResolveModule<IFlags>();

    public static ILanguage Language => ResolveModule<ILanguage>();

    public static IPayments Payments => ResolveModule<IPayments>();

    public static IPlatform Platform => ResolveModule<IPlatform>();

    public static IPlayer Player => ResolveModule<IPlayer>();

    public static IPrefs Prefs => ResolveModule<IPrefs>();

    public static IRemote Remote => ResolveModule<IRemote>();

    public static ISocials Socials => ResolveModule<ISocials>();

    public static ITime Time => ResolveModule<ITime>();

    /// <summary>
    /// Builds the single instance; it is handed out only once every module is built. An error while building passes
    /// out and leaves no instance, so a later call may try again.
    /// </summary>
    /// <exception cref="ArgumentNullException">A factory or a mapping is missing.</exception>
    /// <exception cref="InvalidOperationException">The instance already exists.</exception>
    public static void Initialize(IBootstrapFactory bootstrapFactory, IPlatformMapping platformMapping)
    {
        ArgumentNullException.ThrowIfNull(bootstrapFactory);
        ArgumentNullException.ThrowIfNull(platformMapping);
        lock (instanceLock)
        {
            if (instance is not null)
                throw new InvalidOperationException("TessalSDK instance already exists!");
            instance = new TessalSDK(bootstrapFactory, platformMapping);
        }
    }

    /// <summary>
    /// Drops the instance so that a test's next runtime can start an SDK of its own; a game never tears the SDK down.
    /// </summary>
    internal static void ForgetInstance()
    {
        lock (instanceLock)
            instance = null;
    }

    private static T ResolveModule<T>()
    {
        var current = instance ?? throw new InvalidOperationException("TessalSDK must be initialized before use.");
        return current.dependencyContainer.Resolve<T>();
    }

    private void Log(string message) => eventAggregator.Publish(LoggerSharedEvent.CreateMessage(SourceName, message));
}
