namespace Vantor;

/// <summary>The keys that switch full screen on and off wherever the player is: F11, and Enter with Alt held.</summary>
public static class FullScreenShortcut
{
    public static bool WasPressed(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.GetKeyDown(KeyCode.F11))
            return true;
        var altHeld = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        return altHeld && (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter));
    }

    /// <summary>
    /// Windowed becomes <paramref name="fullScreenMode"/> (the player's full-screen choice), either full-screen mode
    /// becomes windowed; the window's size for windowed mode is kept.
    /// </summary>
    public static DisplaySettings Toggled(DisplaySettings settings, WindowMode fullScreenMode)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (fullScreenMode == WindowMode.Windowed)
            throw new ArgumentException("Full screen needs a full-screen mode.", nameof(fullScreenMode));
        return settings with { Mode = settings.Mode == WindowMode.Windowed ? fullScreenMode : WindowMode.Windowed };
    }
}
