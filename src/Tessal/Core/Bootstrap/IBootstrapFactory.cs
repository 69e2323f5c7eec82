using Tessal.Modules;
using Tessal.Overlay;

namespace Tessal.Core;

/// <summary>
/// Builds the SDK's modules for <see cref="TessalSDK.Initialize"/>, which calls each operation once, in its own
/// fixed order. The templates are resolved into the factory's container, where the modules built after them find them.
/// </summary>
public interface IBootstrapFactory
{
    IPauseTemplate ResolvePauseTemplate();

    IProductsTemplate ResolveProductsTemplate();

    IRewardsTemplate ResolveRewardsTemplate();

    /// <summary>A new, empty container on every call.</summary>
    IDependencyContainer CreateDependencyContainer();

    IEventAggregator CreateEventAggregator();

    IEventDispatcher CreateEventDispatcher();

    ILogger CreateLogger();

    IPauseEvents CreatePauseEvents();

    OverlayWrapper CreateOverlay();

    JSCallbacks CreateJSCallbacks();

    IAds CreateAds();

    IAnalytics CreateAnalytics();

    IAudio CreateAudio();

    IDevice CreateDevice();

    IFlags CreateFlags();

    ILanguage CreateLanguage();

    IPayments CreatePayments();

    IPlatform CreatePlatform();

    IPlayer CreatePlayer();

    IPrefs CreatePrefs();

    IRemote CreateRemote();

    ISocials CreateSocials();

    ITime CreateTime();
}
