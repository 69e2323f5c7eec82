namespace Vantor;

/// <summary>The player's display choices: window mode, the window's size when windowed, vertical sync and frame cap.</summary>
/// <param name="WindowWidth">Pixels, in windowed mode.</param>
/// <param name="WindowHeight">Pixels, in windowed mode.</param>
/// <param name="FrameCap">Frames per second at most, one of <see cref="FrameCaps"/>; <see cref="NoFrameCap"/> for none.</param>
public sealed record DisplaySettings(WindowMode Mode, int WindowWidth, int WindowHeight, bool VSync, int FrameCap)
{
    public const int NoFrameCap = 0;

    public const int MinWindowSide = 320;

    public const int MaxWindowSide = 8192;

    /// <summary>The caps offered, in the order a switch goes through them.</summary>
    public static IReadOnlyList<int> FrameCaps { get; } = [30, 60, 120, 144, NoFrameCap];

    public static DisplaySettings Default { get; } = new(WindowMode.Windowed, DisplayState.DefaultWidth, DisplayState.DefaultHeight, VSync: false, FrameCap: 120);

    public static bool IsWindowSide(int pixels) => pixels is >= MinWindowSide and <= MaxWindowSide;

    /// <summary>What <paramref name="display"/> shows now, the window's windowed size included.</summary>
    public static DisplaySettings Of(DisplayState display) =>
        new(display.windowMode, display.windowedWidth, display.windowedHeight, display.vSync, Math.Max(NoFrameCap, display.targetFrameRate));

    /// <summary>Asks <paramref name="display"/> for these settings; the backend applies them at the next frame.</summary>
    public void ApplyTo(DisplayState display)
    {
        ArgumentNullException.ThrowIfNull(display);
        if ((display.windowedWidth, display.windowedHeight) != (WindowWidth, WindowHeight))
            display.SetResolution(WindowWidth, WindowHeight, Mode != WindowMode.Windowed);
        display.windowMode = Mode;
        display.vSync = VSync;
        display.targetFrameRate = FrameCap;
    }
}
