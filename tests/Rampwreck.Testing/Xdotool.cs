using System.Diagnostics;

namespace Rampwreck.Testing;

/// <summary>Real key presses on the X display, which reach the window through the backend's own input path.</summary>
public static class Xdotool
{
    public static bool IsInstalled => Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) ?? false;

    public static void KeyDown(string key) => Run("keydown", key);

    public static void KeyUp(string key) => Run("keyup", key);

    /// <summary>Presses and releases at once: both reach the window within one frame.</summary>
    public static void Tap(string key) => Run("key", key);

    private static void Run(string command, string key)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", [command, key]) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {command} {key} failed: {process.StandardError.ReadToEnd()}");
    }
}
