using System.Numerics;

namespace Rampwreck.Replays;

/// <summary>
/// The viewer's keys and mouse, sampled once a display frame from the window's devices (never through the replay's
/// runtime, whose player must not see them): what is held, what went down since the last sample, and the mouse.
/// </summary>
public sealed class ReplayKeys
{
    private readonly RawInputState now = new();
    private readonly HashSet<KeyCode> before = new();
    private bool mouseBefore;

    /// <summary>The pointer, screen pixels from the bottom-left (as widget rectangles are measured).</summary>
    public Vector2 Mouse { get; private set; }

    /// <summary>How far the pointer moved since the last sample, pixels.</summary>
    public Vector2 MouseMoved { get; private set; }

    public bool LeftButtonHeld => now.IsMouseButtonHeld(0);

    public bool LeftButtonPressed => LeftButtonHeld && !mouseBefore;

    public bool RightButtonHeld => now.IsMouseButtonHeld(1);

    public void Sample(IInputSource source)
    {
        mouseBefore = LeftButtonHeld;
        before.Clear();
        foreach (var key in Watched)
        {
            if (now.IsKeyHeld(key))
                before.Add(key);
        }
        var previous = Mouse;
        source.Poll(now);
        Mouse = now.MousePosition;
        MouseMoved = Mouse - previous;
    }

    public bool Held(KeyCode key) => now.IsKeyHeld(key);

    public bool Pressed(KeyCode key) => now.IsKeyHeld(key) && !before.Contains(key);

    public bool Released(KeyCode key) => !now.IsKeyHeld(key) && before.Contains(key);

    /// <summary>Every key the viewer reads, so that presses are told from holds.</summary>
    public static readonly KeyCode[] Watched =
    [
        KeyCode.Space, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.C, KeyCode.K,
        KeyCode.Home, KeyCode.Escape, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Q, KeyCode.E,
    ];
}
