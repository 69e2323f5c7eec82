namespace Vantor;

/// <summary>
/// Tells whether a window can be opened, without touching the window library (which crashes the process when
/// there is no display to connect to).
/// </summary>
public static class DisplayProbe
{
    public const string MissingDisplayMessage =
        "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set. Run under a desktop session or a virtual screen " +
        "(xvfb-run -a -s \"-screen 0 1280x720x24\" …), or use a headless command (sim, bench physics, bench damage, bench ai).";

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    /// <param name="environment">Reads an environment variable; null when it is not set.</param>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
