using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>One element of the overlay: localised on each language event, laid out every frame, drawn in each GUI pass.</summary>
public abstract class OverlayModule
{
    /// <summary>False draws nothing. Shown by the overlay, hidden by the module itself.</summary>
    public bool Visible { get; protected internal set; }

    public abstract void Localize(LanguageType languageType);

    public abstract void Recalculate(ResponsiveValues responsiveValues);

    /// <summary>Issues the module's controls; called from the GUI pass only.</summary>
    public abstract void Draw();
}
