namespace Rampwreck.Game;

/// <summary>
/// Saves the windowed window's size and place once the user has stopped dragging it for a second, so the next start
/// opens it there even when this run does not end by closing the window.
/// </summary>
public sealed class WindowPlaceKeeper : Script
{
    public const float SettleSeconds = 1f;

    private (int width, int height, int? x, int? y) saved;
    private (int width, int height, int? x, int? y) seen;
    private float seenSince;

    protected override void Start() => saved = seen = Place;

    protected override void Update()
    {
        var place = Place;
        if (place != seen)
        {
            seen = place;
            seenSince = Time.unscaledTime;
        }
        if (seen == saved || Time.unscaledTime - seenSince < SettleSeconds || Screen.fullScreen)
            return;
        DisplaySettingsStore.SaveWindow(Runtime.Current.Prefs, Runtime.Current.Rendering.Display);
        saved = seen;
    }

    private static (int, int, int?, int?) Place
    {
        get
        {
            var display = Runtime.Current.Rendering.Display;
            return (display.windowedWidth, display.windowedHeight, display.windowX, display.windowY);
        }
    }
}
