using System.Numerics;

namespace Vantor;

/// <summary>
/// Everything the devices report for one frame. An <see cref="IInputSource"/> fills it in place each frame;
/// the input state derives edges, axes and touch phases from it. Held keys and buttons are levels, as the devices
/// stand when polled; presses (<see cref="MarkPressed"/>) are events since the last poll, so a tap that began and
/// ended between two polls still counts.
/// </summary>
public sealed class RawInputState
{
    public const int MaxGamepads = 4;
    public const int MaxTouches = 10;
    public const int MouseButtonCount = 3;

    private KeySet keys;
    private KeySet presses;
    private readonly RawGamepadState[] gamepads = CreateGamepads();
    private readonly RawTouch[] touches = new RawTouch[MaxTouches];
    private int touchCount;
    private int mouseButtons;

    /// <summary>Number of the frame being sampled, counting from 0; set by the input state before each poll.</summary>
    public int Frame { get; internal set; }

    /// <summary>Unscaled seconds from the first sampled frame's start to the end of this frame; set before each poll.</summary>
    public double Time { get; internal set; }

    /// <summary>Pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pixels moved since the last poll, y up (reported even when the cursor is locked).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches since the last poll; y positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>
    /// The gravity vector in g, in the frame of the phone held in landscape like a steering wheel:
    /// x toward the screen's right edge, y toward its top edge, z out of the screen toward the player.
    /// Upright it reads (0, −1, 0); lying face up (0, 0, −1); zero when there is no accelerometer.
    /// </summary>
    public Vector3 Acceleration { get; set; }

    public IReadOnlyList<RawGamepadState> Gamepads => gamepads;

    public ReadOnlySpan<RawTouch> Touches => touches.AsSpan(0, touchCount);

    internal ref readonly KeySet Keys => ref keys;

    internal ref readonly KeySet Presses => ref presses;

    /// <summary>Sets a keyboard key; mouse and gamepad buttons have their own setters.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if (KeyCodes.IsMouseButton(key) || KeyCodes.IsJoystickButton(key))
        {
            throw new ArgumentException($"{key} is not a keyboard key: set it through SetMouseButton or the gamepad.", nameof(key));
        }
        keys.Set(key, held);
    }

    public bool IsKeyHeld(KeyCode key) => keys.Contains(key);

    /// <summary>
    /// Reports that a keyboard key, a mouse button (Mouse0..2) or a gamepad button (JoystickButtonN) went down since
    /// the last poll, whether or not it is still held. The input state clears the presses before each poll.
    /// </summary>
    public void MarkPressed(KeyCode key)
    {
        if (key == KeyCode.None)
        {
            throw new ArgumentException("KeyCode.None cannot be pressed.", nameof(key));
        }
        presses.Set(key, true);
    }

    internal void ClearPresses() => presses.Clear();

    /// <summary>Sets mouse button 0 (primary), 1 (secondary) or 2 (middle).</summary>
    public void SetMouseButton(int button, bool held)
    {
        int bit = MouseButtonBit(button);
        mouseButtons = held ? mouseButtons | bit : mouseButtons & ~bit;
    }

    public bool IsMouseButtonHeld(int button) => (mouseButtons & MouseButtonBit(button)) != 0;

    public RawGamepadState Gamepad(int index) =>
        (uint)index < MaxGamepads
            ? gamepads[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"Gamepads are numbered 0..{MaxGamepads - 1}.");

    public void AddTouch(RawTouch touch)
    {
        if (touchCount == MaxTouches)
        {
            throw new InvalidOperationException($"At most {MaxTouches} touches are reported per frame.");
        }
        touches[touchCount++] = touch;
    }

    public void ClearTouches() => touchCount = 0;

    /// <summary>Nothing pressed, nothing connected, nothing touching, no motion.</summary>
    public void Reset()
    {
        keys.Clear();
        presses.Clear();
        mouseButtons = 0;
        MousePosition = MouseDelta = ScrollDelta = Vector2.Zero;
        Acceleration = Vector3.Zero;
        foreach (var gamepad in gamepads)
        {
            gamepad.Reset();
        }
        touchCount = 0;
    }

    /// <summary>Copies the device state (not <see cref="Frame"/> or <see cref="Time"/>) without allocating.</summary>
    public void CopyFrom(RawInputState other)
    {
        keys = other.keys;
        presses = other.presses;
        mouseButtons = other.mouseButtons;
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        ScrollDelta = other.ScrollDelta;
        Acceleration = other.Acceleration;
        for (int i = 0; i < MaxGamepads; i++)
        {
            gamepads[i].CopyFrom(other.gamepads[i]);
        }
        other.Touches.CopyTo(touches);
        touchCount = other.touchCount;
    }

    private static int MouseButtonBit(int button) =>
        (uint)button < MouseButtonCount
            ? 1 << button
            : throw new ArgumentOutOfRangeException(nameof(button), button, $"Mouse buttons are numbered 0..{MouseButtonCount - 1}.");

    private static RawGamepadState[] CreateGamepads()
    {
        var pads = new RawGamepadState[MaxGamepads];
        for (int i = 0; i < MaxGamepads; i++)
        {
            pads[i] = new RawGamepadState();
        }
        return pads;
    }
}
