/*
 * Lets a test watch the facade being built without changing what is built. Each factory call goes
 * through Note, which writes the operation's name and then runs the inner factory's method. Once
 * the aggregator has been created, the object also subscribes to it, so factory calls, the
 * facade's log messages and milestone records end up in one list in the order they happened. The
 * same instance can break construction at a chosen step.
 */
using Tessal.Core;
using Tessal.Modules;
using Tessal.Overlay;

namespace Tessal.Tests.Bootstrap;

/// <summary>
/// Passes every call on to a real factory and notes it in a journal, together with the facade's log lines and
/// milestone records once the aggregator exists; <see cref="FailOn"/> makes one operation fail instead.
/// </summary>
public sealed class JournalingFactory(IBootstrapFactory inner) : IBootstrapFactory, ISubscriber<LoggerSharedEvent>, ISubscriber<RootMasterEvent>
{
    /// <summary>
    /// Entries have three forms: a bare operation name, "log " plus a message, and "record " plus
    /// an event source.
    /// </summary>
    public List<string> Journal { get; } = [];

    /// <summary>What an accessor answered while the facade was being built, noted at the overlay step.</summary>
    public string? AccessorDuringConstruction { get; private set; }

    /// <summary>
    /// Must equal the method name exactly, such as "CreateAds"; when left null, no operation fails.
    /// </summary>
    public string? FailOn { get; init; }

    /// <summary>
    /// The aggregator carries log events from other sources too, such as the inner factory's
    /// template messages; only the facade's own are kept.
    /// </summary>
    public void OnEvent(LoggerSharedEvent eventToHandle)
    {
        if (eventToHandle.sourceName == nameof(TessalSDK))
            Journal.Add("log " + eventToHandle.message);
    }

    public void OnEvent(RootMasterEvent eventToHandle) => Journal.Add("record " + eventToHandle.eventSource);

    public IPauseTemplate ResolvePauseTemplate() => Note(nameof(ResolvePauseTemplate), inner.ResolvePauseTemplate);

    public IProductsTemplate ResolveProductsTemplate() => Note(nameof(ResolveProductsTemplate), inner.ResolveProductsTemplate);

    public IRewardsTemplate ResolveRewardsTemplate() => Note(nameof(ResolveRewardsTemplate), inner.ResolveRewardsTemplate);

    public IDependencyContainer CreateDependencyContainer() => Note(nameof(CreateDependencyContainer), inner.CreateDependencyContainer);

    /// <summary>
    /// Subscribes before handing the aggregator back, so the facade cannot publish anything on it
    /// that the journal misses. The inner factory's own aggregator is returned, not a wrapper.
    /// </summary>
    public IEventAggregator CreateEventAggregator()
    {
        var aggregator = Note(nameof(CreateEventAggregator), inner.CreateEventAggregator);
        aggregator.Subscribe<LoggerSharedEvent>(this);
        aggregator.Subscribe<RootMasterEvent>(this);
        return aggregator;
    }

    public IEventDispatcher CreateEventDispatcher() => Note(nameof(CreateEventDispatcher), inner.CreateEventDispatcher);

    public ILogger CreateLogger() => Note(nameof(CreateLogger), inner.CreateLogger);

    public IPauseEvents CreatePauseEvents() => Note(nameof(CreatePauseEvents), inner.CreatePauseEvents);

    /// <summary>
    /// Tries an accessor while the facade is still under construction. Record.Exception catches the
    /// refusal, so building goes on; the property would stay null if the accessor answered.
    /// </summary>
    public OverlayWrapper CreateOverlay()
    {
        AccessorDuringConstruction = Record.Exception(() => TessalSDK.Prefs)?.Message;
        return Note(nameof(CreateOverlay), inner.CreateOverlay);
    }

    public JSCallbacks CreateJSCallbacks() => Note(nameof(CreateJSCallbacks), inner.CreateJSCallbacks);

    public IAds CreateAds() => Note(nameof(CreateAds), inner.CreateAds);

    public IAnalytics CreateAnalytics() => Note(nameof(CreateAnalytics), inner.CreateAnalytics);

    public IAudio CreateAudio() => Note(nameof(CreateAudio), inner.CreateAudio);

    public IDevice CreateDevice() => Note(nameof(CreateDevice), inner.CreateDevice);

    public IFlags CreateFlags() => Note(nameof(CreateFlags), inner.CreateFlags);

    public ILanguage CreateLanguage() => Note(nameof(CreateLanguage), inner.CreateLanguage);

    public IPayments CreatePayments() => Note(nameof(CreatePayments), inner.CreatePayments);

    public IPlatform CreatePlatform() => Note(nameof(CreatePlatform), inner.CreatePlatform);

    public IPlayer CreatePlayer() => Note(nameof(CreatePlayer), inner.CreatePlayer);

    public IPrefs CreatePrefs() => Note(nameof(CreatePrefs), inner.CreatePrefs);

    public IRemote CreateRemote() => Note(nameof(CreateRemote), inner.CreateRemote);

    public ISocials CreateSocials() => Note(nameof(CreateSocials), inner.CreateSocials);

    public ITime CreateTime() => Note(nameof(CreateTime), inner.CreateTime);

    /// <summary>
    /// The name is written before the build runs, so anything logged during the build comes after
    /// it, and a failing step is still listed. The inner method arrives as a delegate and is not
    /// called when the operation matches FailOn. Exceptions from the inner factory pass through
    /// unchanged.
    /// </summary>
    private T Note<T>(string operation, Func<T> build)
    {
        Journal.Add(operation);
        if (operation == FailOn)
            throw new InvalidOperationException(operation + " cannot be built here.");
        return build();
    }
}
