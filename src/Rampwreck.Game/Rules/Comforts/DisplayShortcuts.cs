namespace Rampwreck.Game;

/// <summary>
/// F11 and Alt+Enter switch full screen on and off in every scene. Full screen is the player's full-screen choice on
/// the display page (borderless unless they chose the exclusive mode), and the switch is saved like that choice.
/// </summary>
public sealed class DisplayShortcuts : Script
{
    private WindowMode fullScreenMode = WindowMode.BorderlessFullScreen;

    protected override void Update()
    {
        var current = DisplayPreferences.Current;
        if (current.Mode != WindowMode.Windowed)
            fullScreenMode = current.Mode;
        if (FullScreenShortcut.WasPressed(Runtime.Current.Input))
            DisplayPreferences.Choose(FullScreenShortcut.Toggled(current, fullScreenMode));
    }
}
