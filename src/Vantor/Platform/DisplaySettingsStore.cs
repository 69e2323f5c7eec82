using System.Globalization;

namespace Vantor;

/// <summary>
/// Keeps <see cref="DisplaySettings"/> and the window's last place in the engine's key-value store. A stored value that
/// is of the wrong kind or beyond its range is reported and read as its default; it stays in the store untouched until
/// the player chooses again.
/// </summary>
public static class DisplaySettingsStore
{
    public const string ModeKey = "DisplayMode";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";
    public const string WindowXKey = "WindowX";
    public const string WindowYKey = "WindowY";
    public const string VSyncKey = "VSync";
    public const string FrameCapKey = "FrameCap";

    /// <summary>A window corner further off than this is taken for a broken value rather than a second monitor.</summary>
    private const int MaxWindowOffset = 32768;

    public static DisplaySettings Load(KeyValueStore store, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        var defaults = DisplaySettings.Default;
        var mode = ReadMode(store, log, defaults.Mode);
        var width = ReadInt(store, log, WindowWidthKey, defaults.WindowWidth, DisplaySettings.IsWindowSide, "a window width");
        var height = ReadInt(store, log, WindowHeightKey, defaults.WindowHeight, DisplaySettings.IsWindowSide, "a window height");
        var vSync = ReadInt(store, log, VSyncKey, defaults.VSync ? 1 : 0, value => value is 0 or 1, "0 or 1") == 1;
        var cap = ReadInt(store, log, FrameCapKey, defaults.FrameCap, DisplaySettings.FrameCaps.Contains, "a frame cap of " + string.Join(", ", DisplaySettings.FrameCaps));
        return new DisplaySettings(mode, width, height, vSync, cap);
    }

    /// <summary>The window's last top-left corner on the desktop; null when none was saved or it cannot be read.</summary>
    public static (int X, int Y)? LoadWindowPosition(KeyValueStore store, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(WindowXKey) || !store.HasKey(WindowYKey))
            return null;
        const int missing = int.MinValue;
        var x = ReadInt(store, log, WindowXKey, missing, IsWindowOffset, "a window position");
        var y = ReadInt(store, log, WindowYKey, missing, IsWindowOffset, "a window position");
        return x == missing || y == missing ? null : (x, y);
    }

    public static void Save(KeyValueStore store, DisplaySettings settings)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(settings);
        store.SetString(ModeKey, settings.Mode.ToString());
        store.SetInt(WindowWidthKey, settings.WindowWidth);
        store.SetInt(WindowHeightKey, settings.WindowHeight);
        store.SetInt(VSyncKey, settings.VSync ? 1 : 0);
        store.SetInt(FrameCapKey, settings.FrameCap);
    }

    /// <summary>
    /// Saves the windowed window's size and place as <paramref name="display"/> has them now (the user may have
    /// dragged them); the player's choices of mode, vertical sync and frame cap are saved only when they make them.
    /// </summary>
    public static void SaveWindow(KeyValueStore store, DisplayState display)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(display);
        store.SetInt(WindowWidthKey, display.windowedWidth);
        store.SetInt(WindowHeightKey, display.windowedHeight);
        if (display.windowX is { } x && display.windowY is { } y)
        {
            store.SetInt(WindowXKey, x);
            store.SetInt(WindowYKey, y);
        }
    }

    private static bool IsWindowOffset(int pixels) => Math.Abs(pixels) <= MaxWindowOffset;

    private static WindowMode ReadMode(KeyValueStore store, EngineLog log, WindowMode fallback)
    {
        if (!store.HasKey(ModeKey))
            return fallback;
        var text = store.GetString(ModeKey);
        if (Enum.TryParse<WindowMode>(text, ignoreCase: false, out var mode) && Enum.IsDefined(mode) && !int.TryParse(text, out _))
            return mode;
        log.LogWarning($"The saved {ModeKey} '{LogText.Escape(text)}' is not one of {string.Join(", ", Enum.GetNames<WindowMode>())}; using {fallback}.");
        return fallback;
    }

    private static int ReadInt(KeyValueStore store, EngineLog log, string key, int fallback, Func<int, bool> isValid, string expected)
    {
        if (!store.HasKey(key))
            return fallback;
        // A value of another kind reads as the default, so two different defaults tell it apart from a real number.
        var value = store.GetInt(key, int.MinValue);
        if (value == int.MinValue && store.GetInt(key, int.MaxValue) == int.MaxValue)
        {
            log.LogWarning($"The saved {key} is not a whole number; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
            return fallback;
        }
        if (isValid(value))
            return value;
        log.LogWarning($"The saved {key} {value.ToString(CultureInfo.InvariantCulture)} is not {expected}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }
}
