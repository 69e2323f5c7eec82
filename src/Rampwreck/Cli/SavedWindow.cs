using Vantor.Desktop;

namespace Rampwreck.Cli;

/// <summary>The window as the player left it: the saved display settings, size and place, also put into the display for the settings page to show.</summary>
public static class SavedWindow
{
    /// <param name="size">A size given on the command line, which wins over the saved one.</param>
    public static WindowSettings Of(Runtime runtime, string title, PixelSize? size)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var settings = DisplaySettingsStore.Load(runtime.Prefs, runtime.Log);
        if (size is { } given)
            settings = settings with { WindowWidth = given.Width, WindowHeight = given.Height };
        var position = DisplaySettingsStore.LoadWindowPosition(runtime.Prefs, runtime.Log);
        var display = runtime.Rendering.Display;
        settings.ApplyTo(display);
        if (position is { } place)
            display.MoveWindow(place.X, place.Y);
        return new WindowSettings(title, settings.WindowWidth, settings.WindowHeight, Resizable: true, settings.Mode, settings.VSync, position);
    }
}
