using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Vantor;

/// <summary>
/// What the game reads about its input in one frame: keys with their edges, the mouse, named axes and buttons,
/// touches and acceleration. <see cref="BeginFrame"/> samples the <see cref="Source"/> once per frame; every
/// read in between sees the same frame. Per-frame work allocates nothing.
/// </summary>
public sealed class InputState
{
    private readonly RawInputState raw = new();
    private readonly TouchTracker touchTracker = new();
    private readonly MobileEmulation mobileEmulation = new();
    private IInputSource source = new NullInputSource();
    private InputMapping mapping;
    private AxisTable axes;
    private ButtonTable buttons;
    private KeySet held;
    private KeySet heldBefore;
    private KeySet pressedAgain;
    private KeySet wentDown;
    private bool mobileMode;
    private int frame;
    private double time;

    public InputState()
        : this(InputMapping.CreateDefault())
    {
    }

    public InputState(InputMapping mapping) => Use(mapping);

    /// <summary>The device sampled each frame; by default one with nothing pressed.</summary>
    public IInputSource Source
    {
        get => source;
        set => source = value ?? throw new ArgumentNullException(nameof(value), "An input state needs a source; use NullInputSource for none.");
    }

    /// <summary>The named axes and buttons. Replacing it starts every axis and button from rest.</summary>
    public InputMapping Mapping
    {
        get => mapping;
        set => Use(value);
    }

    /// <summary>Phone emulation: the primary mouse button acts as finger 0 and the steering keys tilt the accelerometer.</summary>
    public bool MobileMode
    {
        get => mobileMode;
        set
        {
            mobileMode = value;
            mobileEmulation.Reset();
        }
    }

    /// <summary>False reports only the first finger on the screen.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>Samples the source for a new frame and advances axis smoothing by <paramref name="unscaledDeltaTime"/> seconds.</summary>
    public void BeginFrame(float unscaledDeltaTime)
    {
        if (!(float.IsFinite(unscaledDeltaTime) && unscaledDeltaTime >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledDeltaTime), unscaledDeltaTime, "A frame lasts a finite, non-negative time.");
        }
        time += unscaledDeltaTime;
        raw.Frame = frame++;
        raw.Time = time;
        raw.ClearPresses();
        source.Poll(raw);
        if (mobileMode)
        {
            mobileEmulation.Apply(raw, unscaledDeltaTime);
        }
        heldBefore = held;
        CollectHeld();
        CollectEdges();
        axes.Update(held, raw, unscaledDeltaTime);
        buttons.Update(held, pressedAgain);
        touchTracker.Update(raw.Touches, time, multiTouchEnabled);
    }

    public bool GetKey(KeyCode key) => held.Contains(key);

    public bool GetKeyDown(KeyCode key) => wentDown.Contains(key);

    public bool GetKeyUp(KeyCode key) => !held.Contains(key) && heldBefore.Contains(key);

    /// <param name="button">0 primary, 1 secondary, 2 middle.</param>
    public bool GetMouseButton(int button) => GetKey(MouseKey(button));

    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseKey(button));

    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseKey(button));

    /// <summary>Pixels, origin bottom-left, y up; z is 0.</summary>
    public Vector3 mousePosition => new(raw.MousePosition, 0f);

    /// <summary>Wheel notches this frame; y positive away from the user.</summary>
    public Vector2 mouseScrollDelta => raw.ScrollDelta;

    /// <summary>Any key, mouse button or gamepad button is held.</summary>
    public bool anyKey => !held.IsEmpty;

    /// <summary>Some key, mouse button or gamepad button went down this frame.</summary>
    public bool anyKeyDown => !wentDown.IsEmpty;

    /// <summary>The smoothed value of a named axis, the strongest of its entries.</summary>
    /// <exception cref="ArgumentException">No axis has that name.</exception>
    public float GetAxis(string axisName) => axes.Value(AxisSlot(axisName));

    /// <summary>A named axis without smoothing: −1, 0 or 1 from keys; the dead-zoned reading from analogue sources.</summary>
    public float GetAxisRaw(string axisName) => axes.RawValue(AxisSlot(axisName));

    /// <summary>The name of the first connected gamepad (empty when it gives none); null when no pad is connected.</summary>
    public string? ConnectedGamepadName
    {
        get
        {
            for (int i = 0; i < RawInputState.MaxGamepads; i++)
            {
                if (raw.Gamepad(i).Connected)
                    return raw.Gamepad(i).Name;
            }
            return null;
        }
    }

    /// <summary>An analogue source as the device reports it this frame, before any axis entry's dead zone or factor.</summary>
    public float GetAnalogue(AxisSource source) => AxisSourceReader.Read(source, raw);

    /// <exception cref="ArgumentException">No button has that name.</exception>
    public bool GetButton(string buttonName) => buttons.IsHeld(ButtonSlot(buttonName));

    public bool GetButtonDown(string buttonName) => buttons.WentDown(ButtonSlot(buttonName));

    public bool GetButtonUp(string buttonName) => buttons.WentUp(ButtonSlot(buttonName));

    /// <summary>This frame's touches, including those that ended or were cancelled in it.</summary>
    public ReadOnlySpan<Touch> touches => touchTracker.Touches;

    public int touchCount => touchTracker.Touches.Length;

    public Touch GetTouch(int index)
    {
        var current = touchTracker.Touches;
        return (uint)index < (uint)current.Length
            ? current[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {current.Length} touches this frame.");
    }

    /// <summary>The device's gravity vector in g (see <see cref="RawInputState.Acceleration"/> for the frame).</summary>
    public Vector3 acceleration => raw.Acceleration;

    private void CollectHeld()
    {
        held = raw.Keys;
        for (int button = 0; button < RawInputState.MouseButtonCount; button++)
        {
            if (raw.IsMouseButtonHeld(button))
            {
                held.Set(KeyCodes.ForMouseButton(button), true);
            }
        }
        for (int i = 0; i < RawInputState.MaxGamepads; i++)
        {
            var pad = raw.Gamepad(i);
            for (uint mask = pad.Connected ? pad.ButtonMask : 0; mask != 0; mask &= mask - 1)
            {
                held.Set(KeyCodes.ForGamepadButton((GamepadButton)BitOperations.TrailingZeroCount(mask)), true);
            }
        }
        // A tap shorter than a frame is up again when the devices are polled: its press holds the key for this
        // one frame, so the key goes down now and up in the next frame, and no tap is lost.
        held.UnionWith(raw.Presses);
    }

    /// <summary>
    /// A key goes down when it was up in the last frame, or when it was let go and pressed again since (a key held
    /// in the last frame and pressed again, which includes a second tap in the frame right after a first).
    /// </summary>
    private void CollectEdges()
    {
        pressedAgain = raw.Presses;
        pressedAgain.IntersectWith(heldBefore);
        wentDown = held;
        wentDown.ExceptWith(heldBefore);
        wentDown.UnionWith(pressedAgain);
    }

    [MemberNotNull(nameof(mapping), nameof(axes), nameof(buttons))]
    private void Use(InputMapping newMapping)
    {
        ArgumentNullException.ThrowIfNull(newMapping);
        mapping = newMapping;
        axes = new AxisTable(newMapping.Axes);
        buttons = new ButtonTable(newMapping.Buttons);
    }

    private static KeyCode MouseKey(int button) =>
        (uint)button < RawInputState.MouseButtonCount
            ? KeyCodes.ForMouseButton(button)
            : throw new ArgumentOutOfRangeException(nameof(button), button, $"Mouse buttons are numbered 0..{RawInputState.MouseButtonCount - 1}.");

    private int AxisSlot(string axisName) =>
        axes.TryFind(axisName, out int slot) ? slot : throw new ArgumentException($"Input axis {axisName} is not set up.");

    private int ButtonSlot(string buttonName) =>
        buttons.TryFind(buttonName, out int slot) ? slot : throw new ArgumentException($"Input button {buttonName} is not set up.");
}
