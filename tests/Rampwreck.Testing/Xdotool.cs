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

    /// <summary>The X window titled <paramref name="windowTitle"/> as the X server has it: its corner on the screen and its size.</summary>
    public static (int X, int Y, int Width, int Height) WindowGeometry(string windowTitle)
    {
        var shell = Run("search", "--name", windowTitle, "getwindowgeometry", "--shell", "%1");
        int Value(string name) => int.Parse(
            shell.Split('\n').Select(line => line.Trim()).First(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..],
            CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>The size of the X screen.</summary>
    public static (int Width, int Height) DisplaySize()
    {
        var parts = Run("getdisplaygeometry").Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static string Run(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {process.StandardError.ReadToEnd()}");
        return output;
    }
}
