using System.Numerics;

namespace Vantor;

/// <summary>
/// Input from code instead of devices, for tests and headless runs. Change the devices directly
/// (<see cref="Press(KeyCode)"/>, <see cref="SetAxis"/>, <see cref="BeginTouch"/>, ...) between frames, or schedule
/// <see cref="InputEvent"/>s by frame number or by unscaled time; each poll first applies what has come due, frame
/// events before timed ones. Mouse motion is reported as the change of position since the last poll.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    /// <summary>Timed events are due this much early, so a time reached by summing frame lengths is not missed by rounding.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly RawInputState state = new();
    private readonly EventSchedule<int> byFrame = new();
    private readonly EventSchedule<double> byTime = new();
    private readonly List<ScriptedFinger> fingers = new(RawInputState.MaxTouches);
    private Vector2 polledMousePosition;
    private Vector2 pendingScroll;

    /// <summary>Scheduled events not yet applied.</summary>
    public int PendingEvents => byFrame.Pending + byTime.Pending;

    /// <summary>Applies <paramref name="inputEvent"/> at the poll of frame <paramref name="frame"/> (the first sampled frame is 0).</summary>
    public void ScheduleAtFrame(int frame, InputEvent inputEvent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentNullException.ThrowIfNull(inputEvent);
        byFrame.Add(frame, inputEvent);
    }

    /// <summary>Applies <paramref name="inputEvent"/> at the first poll whose frame ends at or after <paramref name="seconds"/> of unscaled time.</summary>
    public void ScheduleAt(double seconds, InputEvent inputEvent)
    {
        if (!(double.IsFinite(seconds) && seconds >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Events are scheduled at a finite, non-negative time.");
        }
        ArgumentNullException.ThrowIfNull(inputEvent);
        byTime.Add(seconds, inputEvent);
    }

    public void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case KeyEvent key:
                SetHeld(key.Key, key.Held);
                break;
            case GamepadButtonEvent button:
                SetHeld(button.Button, button.Held, button.Pad);
                break;
            case GamepadAxisEvent axis:
                SetAxis(axis.Axis, axis.Value, axis.Pad);
                break;
            case MousePositionEvent mouse:
                SetMousePosition(mouse.Position);
                break;
            case ScrollEvent scroll:
                Scroll(scroll.Delta);
                break;
            case TouchEvent touch:
                ApplyTouch(touch);
                break;
            case AccelerationEvent acceleration:
                SetAcceleration(acceleration.Acceleration);
                break;
            default:
                throw new ArgumentException($"{inputEvent?.GetType().Name ?? "null"} is not an input event a script can apply.", nameof(inputEvent));
        }
    }

    /// <summary>Holds a keyboard key, a mouse button (Mouse0..2) or a button of gamepad 0 (JoystickButtonN).</summary>
    public void Press(KeyCode key) => SetHeld(key, true);

    public void Release(KeyCode key) => SetHeld(key, false);

    public void Press(GamepadButton button, int pad = 0) => SetHeld(button, true, pad);

    public void Release(GamepadButton button, int pad = 0) => SetHeld(button, false, pad);

    /// <summary>Sets a stick, trigger or d-pad axis of a gamepad, connecting it. The d-pad takes the sign of the value.</summary>
    public void SetAxis(AxisSource axis, float value, int pad = 0)
    {
        var gamepad = ConnectedGamepad(pad);
        switch (axis)
        {
            case AxisSource.LeftStickX:
                gamepad.LeftStick = gamepad.LeftStick with { X = value };
                break;
            case AxisSource.LeftStickY:
                gamepad.LeftStick = gamepad.LeftStick with { Y = value };
                break;
            case AxisSource.RightStickX:
                gamepad.RightStick = gamepad.RightStick with { X = value };
                break;
            case AxisSource.RightStickY:
                gamepad.RightStick = gamepad.RightStick with { Y = value };
                break;
            case AxisSource.LeftTrigger:
                gamepad.LeftTrigger = value;
                break;
            case AxisSource.RightTrigger:
                gamepad.RightTrigger = value;
                break;
            case AxisSource.DpadX:
                SetDpad(gamepad, GamepadButton.DpadLeft, GamepadButton.DpadRight, value);
                break;
            case AxisSource.DpadY:
                SetDpad(gamepad, GamepadButton.DpadDown, GamepadButton.DpadUp, value);
                break;
            default:
                throw new ArgumentException($"{axis} is not a gamepad axis; the mouse axes follow SetMousePosition, MoveMouse and Scroll.", nameof(axis));
        }
    }

    /// <summary>Plugs a pad in, under <paramref name="name"/>, or pulls it out, which lets go of everything on it.</summary>
    public void ConnectGamepad(int pad, bool connected = true, string name = "")
    {
        var gamepad = state.Gamepad(pad);
        if (!connected)
        {
            gamepad.Reset();
            return;
        }
        gamepad.Connected = true;
        gamepad.Name = name;
    }

    /// <summary>Pixels, origin bottom-left, y up.</summary>
    public void SetMousePosition(Vector2 position) => state.MousePosition = position;

    public void MoveMouse(Vector2 delta) => state.MousePosition += delta;

    /// <summary>Turns the wheel; notches add up until the next poll reports them.</summary>
    public void Scroll(Vector2 delta) => pendingScroll += delta;

    public void SetAcceleration(Vector3 acceleration) => state.Acceleration = acceleration;

    public void BeginTouch(int fingerId, Vector2 position)
    {
        if (FindFinger(fingerId) is not null)
        {
            throw new ArgumentException($"Finger {fingerId} is already on the screen.", nameof(fingerId));
        }
        if (fingers.Count == RawInputState.MaxTouches)
        {
            throw new InvalidOperationException($"At most {RawInputState.MaxTouches} fingers can touch at once.");
        }
        fingers.Add(new ScriptedFinger(fingerId, position));
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        var finger = TouchingFinger(fingerId);
        finger.Position = position;
        finger.PhaseToReport ??= TouchPhase.Moved;
    }

    public void EndTouch(int fingerId) => Lift(TouchingFinger(fingerId), TouchPhase.Ended);

    /// <summary>The system took the finger away (a call, a gesture), as opposed to the player lifting it.</summary>
    public void CancelTouch(int fingerId) => Lift(TouchingFinger(fingerId), TouchPhase.Canceled);

    public void Poll(RawInputState target)
    {
        while (byFrame.TryTakeDue(target.Frame, out var due))
        {
            Apply(due);
        }
        while (byTime.TryTakeDue(target.Time + TimeTolerance, out var due))
        {
            Apply(due);
        }
        state.MouseDelta = state.MousePosition - polledMousePosition;
        polledMousePosition = state.MousePosition;
        state.ScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
        ReportFingers();
        target.CopyFrom(state);
        state.ClearPresses();
    }

    private void ReportFingers()
    {
        state.ClearTouches();
        foreach (var finger in fingers)
        {
            state.AddTouch(finger.Report());
        }
        for (int i = fingers.Count - 1; i >= 0; i--)
        {
            if (!fingers[i].AdvanceAfterReport())
            {
                fingers.RemoveAt(i);
            }
        }
    }

    private void SetHeld(KeyCode key, bool held)
    {
        if (KeyCodes.IsMouseButton(key))
        {
            MarkIfPressed(key, held, state.IsMouseButtonHeld(KeyCodes.MouseButtonOf(key)));
            state.SetMouseButton(KeyCodes.MouseButtonOf(key), held);
        }
        else if (KeyCodes.IsJoystickButton(key))
        {
            if (!KeyCodes.TryGetGamepadButton(key, out var button))
            {
                throw new ArgumentException($"{key} has no button on the gamepad layout.", nameof(key));
            }
            SetHeld(button, held, 0);
        }
        else
        {
            MarkIfPressed(key, held, state.IsKeyHeld(key));
            state.SetKey(key, held);
        }
    }

    private void SetHeld(GamepadButton button, bool held, int pad)
    {
        var gamepad = ConnectedGamepad(pad);
        MarkIfPressed(KeyCodes.ForGamepadButton(button), held, gamepad.IsHeld(button));
        gamepad.SetButton(button, held);
    }

    /// <summary>Going down is a press until the next poll, so a release before then does not undo it.</summary>
    private void MarkIfPressed(KeyCode key, bool held, bool wasHeld)
    {
        if (held && !wasHeld)
        {
            state.MarkPressed(key);
        }
    }

    private RawGamepadState ConnectedGamepad(int pad)
    {
        var gamepad = state.Gamepad(pad);
        gamepad.Connected = true;
        return gamepad;
    }

    private static void SetDpad(RawGamepadState gamepad, GamepadButton negative, GamepadButton positive, float value)
    {
        gamepad.SetButton(negative, value < 0f);
        gamepad.SetButton(positive, value > 0f);
    }

    private void ApplyTouch(TouchEvent touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                BeginTouch(touch.FingerId, touch.Position);
                break;
            case TouchPhase.Moved:
                MoveTouch(touch.FingerId, touch.Position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                MoveTouch(touch.FingerId, touch.Position);
                Lift(TouchingFinger(touch.FingerId), touch.Phase);
                break;
            default:
                throw new ArgumentException($"A touch event begins, moves, ends or cancels a finger, not {touch.Phase}.", nameof(touch));
        }
    }

    private static void Lift(ScriptedFinger finger, TouchPhase ending)
    {
        if (finger.PhaseToReport == TouchPhase.Began)
        {
            finger.EndAfterBeginning = ending;
        }
        else
        {
            finger.PhaseToReport = ending;
        }
    }

    private ScriptedFinger TouchingFinger(int fingerId)
    {
        var finger = FindFinger(fingerId);
        if (finger is null || finger.IsLifting)
        {
            throw new ArgumentException($"Finger {fingerId} is not on the screen.", nameof(fingerId));
        }
        return finger;
    }

    private ScriptedFinger? FindFinger(int fingerId)
    {
        foreach (var finger in fingers)
        {
            if (finger.FingerId == fingerId)
            {
                return finger;
            }
        }
        return null;
    }
}
