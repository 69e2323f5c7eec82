using System.Diagnostics;
using System.Globalization;

namespace Rampwreck.Testing;

/// <summary>Real key presses and mouse clicks on the X display, which reach the window through the backend's own input path.</summary>
public static class Xdotool
{
    public static bool IsInstalled => Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) ?? false;

    public static void KeyDown(string key) => Run("keydown", key);

    public static void KeyUp(string key) => Run("keyup", key);

    /// <summary>Presses and releases at once: both reach the window within one frame.</summary>
    public static void Tap(string key) => Run("key", key);

    /// <summary>Puts the pointer <paramref name="x"/>, <paramref name="y"/> pixels from the top-left corner of the window titled <paramref name="windowTitle"/>.</summary>
    public static void MoveMouseInWindow(string windowTitle, int x, int y) =>
        Run("search", "--name", windowTitle, "mousemove", "--window", "%1", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    /// <summary>Holds down the left mouse button where the pointer is.</summary>
    public static void MouseDown() => Run("mousedown", "1");

    public static void MouseUp() => Run("mouseup", "1");

    private static void Run(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {process.StandardError.ReadToEnd()}");
    }
}
