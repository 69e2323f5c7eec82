namespace Rampwreck.Game;

/// <summary>The player's display choices of the current runtime: what the display shows now, and a new choice saved and applied at once.</summary>
public static class DisplayPreferences
{
    private static DisplayState Display => Runtime.Current.Rendering.Display;

    public static DisplaySettings Current => DisplaySettings.Of(Display);

    public static void Choose(DisplaySettings settings)
    {
        DisplaySettingsStore.Save(Runtime.Current.Prefs, settings);
        settings.ApplyTo(Display);
    }

    /// <summary>The display's own size, pixels: what the window sizes are offered up to.</summary>
    public static (int Width, int Height) Desktop => (Display.desktopWidth, Display.desktopHeight);
}
