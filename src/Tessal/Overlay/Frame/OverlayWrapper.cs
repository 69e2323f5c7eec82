using Tessal.Core;
using Vantor;

namespace Tessal.Overlay;

/// <summary>
/// An overlay: a set of modules, localised on every language event, laid out after each frame's updates from the
/// screen size, and drawn in each GUI pass from its draw stack. It lives for the whole run, driven only by events
/// and the dispatcher's callbacks.
/// </summary>
public abstract class OverlayWrapper : ISubscriber<LanguageMasterEvent>
{
    protected readonly IEventAggregator eventAggregator;
    protected readonly IEventDispatcher eventDispatcher;
    protected readonly RuntimeAssets runtimeAssets;
    protected readonly RuntimeSettings runtimeSettings;
    protected readonly OverlayContainer overlayContainer;
    protected ResponsiveValues responsiveValues;

    protected OverlayWrapper(IEventAggregator eventAggregator, IEventDispatcher eventDispatcher, RuntimeAssets runtimeAssets, RuntimeSettings runtimeSettings)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(eventDispatcher);
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        ArgumentNullException.ThrowIfNull(runtimeSettings);
        this.eventAggregator = eventAggregator;
        this.eventDispatcher = eventDispatcher;
        this.runtimeAssets = runtimeAssets;
        this.runtimeSettings = runtimeSettings;
        overlayContainer = new OverlayContainer();
        InitializeModules();
        SetDefaultDrawStack();
        eventAggregator.Subscribe<LanguageMasterEvent>(this);
        eventDispatcher.AfterUpdate += Recalculate;
        eventDispatcher.GuiPass += overlayContainer.DrawStack;
    }

    /// <summary>The modules, for the overlay's own tests.</summary>
    internal OverlayContainer Container => overlayContainer;

    public void OnEvent(LanguageMasterEvent eventToHandle) => overlayContainer.LocalizeModules(eventToHandle.languageType);

    /// <summary>Registers every module of the overlay; runs during construction, before anything is drawn.</summary>
    protected abstract void InitializeModules();

    protected abstract void SetDefaultDrawStack();

    private void Recalculate()
    {
        responsiveValues = new ResponsiveValues(Screen.width, Screen.height);
        overlayContainer.RecalculateModules(responsiveValues);
    }
}
