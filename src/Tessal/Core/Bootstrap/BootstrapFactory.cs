/*
 * Builds the SDK's modules from delegates that the constructor picks and that run only when a
 * Create method calls them. The delegates look up what they need in a private container at that
 * moment, and methods whose result is needed later register it there before returning it. The
 * order of calls therefore matters: the event aggregator and dispatcher come first, and
 * preferences and platform come before the language. With Appodeal chosen, the rewards template
 * and the time module must come before the ads, as must the language outside editor mode. Results
 * are not cached, so a second call to a Create method builds a second object.
 */
using Tessal.Modules;
using Tessal.Overlay;
using Vantor;

namespace Tessal.Core;

/// <summary>
/// Chooses, when it is made, how each SDK module is built; each <c>Create…</c> then builds one. Only the logger, the
/// pause events and the ads follow the platform mapping; every other module is fixed. Its own container holds the
/// settings, the templates and the services that later modules are built on.
/// </summary>
public sealed class BootstrapFactory : IBootstrapFactory
{
    /// <summary>The resource folder searched for a game's own pause, rewards and products templates.</summary>
    public const string TemplateFolder = "TessalSDK";

    /// <summary>
    /// Separate from the containers that CreateDependencyContainer hands out: what is registered
    /// here cannot be found through those.
    /// </summary>
    private readonly IDependencyContainer dependencyContainer = new DependencyContainer();
    /// <summary>
    /// These fields hold delegates, not modules, because the constructor runs before the aggregator
    /// and dispatcher exist.
    /// </summary>
    private readonly Func<JSCallbacks> jsCallbacksFactory;
    private readonly Func<ILogger> loggerFactory;
    private readonly Func<OverlayWrapper> overlayFactory;
    private readonly Func<IPauseEvents> pauseEventsFactory;
    private readonly Func<IAds> adsFactory;
    private readonly Func<IGameReady> gameReadyFactory;
    private readonly Func<IEventsReporter> eventsReporterFactory;
    private readonly Func<IGameplayReporter> gameplayReporterFactory;
    private readonly Func<IAudio> audioFactory;
    private readonly Func<IDeviceInfoState> deviceInfoFactory;
    private readonly Func<IDeviceCursorState> deviceCursorFactory;
    private readonly Func<IDeviceBrowser> deviceBrowserFactory;
    private readonly Func<IFlags> flagsFactory;
    private readonly Func<ILanguage> languageFactory;
    private readonly Func<IPayments> paymentsFactory;
    private readonly Func<IPlatform> platformFactory;
    private readonly Func<IPlayer> playerFactory;
    private readonly Func<IPrefs> prefsFactory;
    private readonly Func<IRemoteBundles> remoteBundlesFactory;
    private readonly Func<IRemoteStreaming> remoteStreamingFactory;
    private readonly Func<IRemoteAddressables> remoteAddressablesFactory;
    private readonly Func<IRemote> remoteFactory;
    private readonly Func<ISocials> socialsFactory;
    private readonly Func<ITimeScaleState> timeScaleFactory;
    private readonly Func<IDateTimeState> dateTimeFactory;

    public BootstrapFactory(IPlatformMapping platformMapping, RuntimeAssets runtimeAssets, RuntimeSettings runtimeSettings)
        : this(platformMapping, runtimeAssets, runtimeSettings, TimeProvider.System)
    {
    }

    /// <param name="clock">The clock of the SDK's date, which the interstitial cool-down and the advert close times read.</param>
    public BootstrapFactory(IPlatformMapping platformMapping, RuntimeAssets runtimeAssets, RuntimeSettings runtimeSettings, TimeProvider clock)
    {
        // The arguments are checked before anything is stored. The clock is only captured below,
        // so a null one would otherwise go unnoticed until dateTimeFactory runs.
        ArgumentNullException.ThrowIfNull(platformMapping);
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        ArgumentNullException.ThrowIfNull(runtimeSettings);
        ArgumentNullException.ThrowIfNull(clock);
        // Assets and Settings can be resolved from here on; the other services become available
        // only as their Create or Resolve method runs.
        dependencyContainer.Register(runtimeAssets);
        dependencyContainer.Register(runtimeSettings);

        // Aggregator is read inside the lambda, when the module is built. Reading it outside, in
        // the constructor, would come before CreateEventAggregator has registered one.
        jsCallbacksFactory = () => JSCallbacks.Create(Aggregator);
        // The provider is compared here and not inside the lambda, so changing the mapping
        // afterwards has no effect; Bootstrap.Initialize applies its overrides before it makes the
        // factory. A provider other than VantorEngine gets the decoy, which needs nothing from the
        // container.
        loggerFactory = platformMapping.LoggerProvider == LoggerProvider.VantorEngine
            ? () => new VantorEngineLogger(Aggregator, Settings)
            : static () => new DecoyLogger();
        overlayFactory = () => new OverlayMinimal(Aggregator, Dispatcher, Assets, Settings);
        pauseEventsFactory = platformMapping.PauseEventsProvider == PauseEventsProvider.VantorEngine
            ? () => new VantorEnginePauseEvents(Aggregator, Dispatcher)
            : static () => new DecoyPauseEvents();
        // Only Appodeal selects the full adapter; another provider value falls through to the
        // decoy, which needs just the aggregator and so none of the ordering that BuildAppodealAds
        // relies on.
        adsFactory = platformMapping.AdsProvider == AdsProvider.Appodeal
            ? BuildAppodealAds
            : () => new DecoyAds(Aggregator);
        gameReadyFactory = () => new DecoyGameReady(Aggregator);
        eventsReporterFactory = () => new DecoyEventsReporter(Aggregator);
        gameplayReporterFactory = () => new DecoyGameplayReporter(Aggregator);
        audioFactory = () => new VantorEngineAudio(Aggregator);
        deviceInfoFactory = () => new VantorEngineDeviceInfo(Settings);
        deviceCursorFactory = () => new VantorEngineDeviceCursor(Aggregator);
        deviceBrowserFactory = () => new VantorEngineDeviceBrowser(Aggregator);
        flagsFactory = static () => new DecoyFlags();
        // Needs CreatePrefs and CreatePlatform to have run, since those register the two services
        // resolved here.
        languageFactory = () => new VantorEngineLanguage(Aggregator, dependencyContainer.Resolve<IPrefs>(), dependencyContainer.Resolve<IPlatform>());
        paymentsFactory = () => new DecoyPayments(Aggregator);
        platformFactory = static () => new DecoyPlatform();
        playerFactory = () => new DecoyPlayer(Aggregator);
        prefsFactory = static () => new VantorEnginePrefs();
        remoteBundlesFactory = () => new VantorEngineRemoteBundles(Aggregator, Dispatcher);
        remoteStreamingFactory = () => new VantorEngineRemoteStreaming(Aggregator, Dispatcher);
        remoteAddressablesFactory = () => new DecoyRemoteAddressables(Aggregator);
        // Calls the three part delegates anew on each run, so two facades never share a part.
        remoteFactory = () => new RemoteFacade(remoteBundlesFactory(), remoteStreamingFactory(), remoteAddressablesFactory());
        // Needs CreatePrefs to have run first.
        socialsFactory = () => new DecoySocials(Aggregator, dependencyContainer.Resolve<IPrefs>());
        timeScaleFactory = () => new VantorEngineTimeScale(Aggregator);
        dateTimeFactory = () => new VantorEngineDateTime(clock);
    }

    /// <summary>
    /// Resolved on each read instead of being stored, so it is usable only after
    /// CreateEventAggregator has registered the aggregator.
    /// </summary>
    private IEventAggregator Aggregator => dependencyContainer.Resolve<IEventAggregator>();

    private IEventDispatcher Dispatcher => dependencyContainer.Resolve<IEventDispatcher>();

    private RuntimeAssets Assets => dependencyContainer.Resolve<RuntimeAssets>();

    private RuntimeSettings Settings => dependencyContainer.Resolve<RuntimeSettings>();

    public IPauseTemplate ResolvePauseTemplate()
    {
        // The pause template has no table to count, so null skips the message about entries. The
        // aggregator must already exist, because FindTemplate publishes a message whether or not
        // it finds a custom template.
        var template = FindTemplate<BasePauseTemplate>(Assets.DefaultPauseTemplate, "pause", countEntries: null);
        // Done before registering, so whoever resolves the template gets one already connected to
        // the aggregator.
        template.Initialize(Aggregator);
        dependencyContainer.Register<IPauseTemplate>(template);
        return template;
    }

    public IProductsTemplate ResolveProductsTemplate()
    {
        // The count is taken only from a custom template; the default is returned without being
        // counted.
        var template = FindTemplate<BaseProductsTemplate>(Assets.DefaultProductsTemplate, "products", static custom => custom.Actions.Count);
        template.eventAggregator = Aggregator;
        dependencyContainer.Register<IProductsTemplate>(template);
        return template;
    }

    public IRewardsTemplate ResolveRewardsTemplate()
    {
        var template = FindTemplate<BaseRewardsTemplate>(Assets.DefaultRewardsTemplate, "rewards", static custom => custom.Actions.Count);
        template.eventAggregator = Aggregator;
        // The type argument is spelled out because it would otherwise be inferred as
        // BaseRewardsTemplate, while BuildAppodealAds asks for IRewardsTemplate.
        dependencyContainer.Register<IRewardsTemplate>(template);
        return template;
    }

    public IDependencyContainer CreateDependencyContainer() => new DependencyContainer();

    public IEventAggregator CreateEventAggregator()
    {
        var aggregator = new EventAggregator();
        dependencyContainer.Register<IEventAggregator>(aggregator);
        return aggregator;
    }

    public IEventDispatcher CreateEventDispatcher()
    {
        var dispatcher = new EventDispatcher();
        dependencyContainer.Register<IEventDispatcher>(dispatcher);
        return dispatcher;
    }

    public ILogger CreateLogger()
    {
        var logger = loggerFactory();
        // The variable's type is ILogger, so the logger is registered under the interface
        // whichever implementation was chosen.
        dependencyContainer.Register(logger);
        return logger;
    }

    public IPauseEvents CreatePauseEvents() => pauseEventsFactory();

    public OverlayWrapper CreateOverlay() => overlayFactory();

    public JSCallbacks CreateJSCallbacks() => jsCallbacksFactory();

    public IAds CreateAds() => adsFactory();

    public IAnalytics CreateAnalytics() => new AnalyticsFacade(gameReadyFactory(), eventsReporterFactory(), gameplayReporterFactory());

    public IAudio CreateAudio() => audioFactory();

    public IDevice CreateDevice() => new DeviceFacade(deviceInfoFactory(), deviceCursorFactory(), deviceBrowserFactory());

    public IFlags CreateFlags() => flagsFactory();

    public ILanguage CreateLanguage()
    {
        var language = languageFactory();
        // Registered for the advert card, which reads the current language for its texts.
        dependencyContainer.Register(language);
        return language;
    }

    public IPayments CreatePayments() => paymentsFactory();

    public IPlatform CreatePlatform()
    {
        var platform = platformFactory();
        dependencyContainer.Register(platform);
        return platform;
    }

    public IPlayer CreatePlayer() => playerFactory();

    public IPrefs CreatePrefs()
    {
        var prefs = prefsFactory();
        dependencyContainer.Register(prefs);
        return prefs;
    }

    public IRemote CreateRemote() => remoteFactory();

    public ISocials CreateSocials() => socialsFactory();

    public ITime CreateTime()
    {
        var timeScale = timeScaleFactory();
        var dateTime = dateTimeFactory();
        // The two parts are registered, not the facade: BuildAppodealAds resolves IDateTimeState
        // by itself, so CreateTime must run before CreateAds when Appodeal is chosen.
        dependencyContainer.Register(timeScale);
        dependencyContainer.Register(dateTime);
        return new TimeFacade(timeScale, dateTime);
    }

    /// <summary>
    /// The Appodeal adapter over the simulated ad network. Outside editor mode the network's adverts are drawn by the
    /// advert card; in editor mode the ads wrapper never asks the network to show and the overlay's mock pop-ups answer
    /// instead, so no card is made there and the two can never be on screen together.
    /// </summary>
    private AppodealAds BuildAppodealAds()
    {
        var network = new SimulatedAdNetwork(Dispatcher, AdNetworkSettings());
        if (!Application.isEditor)
        {
            // Resolved only on this branch, so in editor mode the ads can be built without a
            // registered language.
            var language = dependencyContainer.Resolve<ILanguage>();
            // The table is fetched once, but the lambda below reads language.Current at every
            // lookup, so texts looked up after a language change come out in the new language.
            var table = Assets.Localization.Table;
            // Kept alive by its subscription to the dispatcher's GUI pass, like the overlay.
            _ = new AdvertCard(network, Dispatcher, key => table[key, language.Current]);
        }
        return new AppodealAds(Aggregator, Dispatcher, dependencyContainer.Resolve<IRewardsTemplate>(), Settings, dependencyContainer.Resolve<IDateTimeState>(), network);
    }

    private SimulatedAdNetworkSettings AdNetworkSettings()
    {
        // The pattern both tests for null and names the result, so a missing asset falls through
        // to the defaults.
        if (Resources.Load<SimulatedAdNetworkSettings>(TessalResources.AdNetworkSettingsPath) is { } settings)
            return settings;
        // A warning here, unlike for templates, because TessalResources.Register supplies this
        // asset and its absence is unexpected. The run still continues on default values.
        Aggregator.Publish(LoggerSharedEvent.CreateWarning(this, "Simulated ad network settings not found, defaults used."));
        return new SimulatedAdNetworkSettings();
    }

    /// <summary>The first <typeparamref name="TBase"/> under <see cref="TemplateFolder"/>, or <paramref name="defaultTemplate"/> when there is none.</summary>
    /// <param name="countEntries">How many entries a template's table holds, for the templates that log it.</param>
    private TBase FindTemplate<TBase>(TBase defaultTemplate, string kind, Func<TBase, int>? countEntries)
        where TBase : class
    {
        var custom = Resources.LoadAll<TBase>(TemplateFolder);
        if (custom.Length == 0)
        {
            // The templates are optional and the default serves: information, not a warning on every start.
            Aggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Custom {kind} template not found."));
            return defaultTemplate;
        }
        // Only the first match counts: with two custom templates in the folder, the second is
        // ignored without a message.
        var template = custom[0];
        Aggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Custom {kind} template load success."));
        // Counts the chosen template only. A rewards template with 4 actions logs "Custom rewards
        // template contains 4 products.", as the last word is the same for both kinds.
        if (countEntries is not null)
            Aggregator.Publish(LoggerSharedEvent.CreateMessage(this, $"Custom {kind} template contains {countEntries(template)} products."));
        return template;
    }
}
