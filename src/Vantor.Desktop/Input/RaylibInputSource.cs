using System.Numerics;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Keyboard, mouse and gamepads as raylib last polled them (when the previous frame was presented), with the keys
/// pressed in that poll even when they were released again in it. Raylib's mouse origin is the top-left corner with
/// y down; the engine's is the bottom-left with y up. A desktop has no touches and no accelerometer.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    public void Poll(RawInputState target)
    {
        foreach (var (code, key) in KeyboardMap.Keys)
            target.SetKey(code, Raylib.IsKeyDown(key));
        PollKeyPresses(target);
        PollMouse(target);
        for (var pad = 0; pad < RawInputState.MaxGamepads; pad++)
            PollGamepad(pad, target.Gamepad(pad));
        target.ClearTouches();
        target.Acceleration = Vector3.Zero;
    }

    /// <summary>
    /// A key pressed and released within one poll reads as up, but raylib also queues every press of the poll:
    /// reporting those keeps a tap shorter than a frame. Mouse and gamepad buttons have no such queue in raylib.
    /// </summary>
    private static void PollKeyPresses(RawInputState target)
    {
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            foreach (var (code, key) in KeyboardMap.Keys)
            {
                if (key == pressed)
                    target.MarkPressed(code);
            }
        }
    }

    private static void PollMouse(RawInputState target)
    {
        var position = Raylib.GetMousePosition();
        target.MousePosition = new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        var delta = Raylib.GetMouseDelta();
        target.MouseDelta = new Vector2(delta.X, -delta.Y);
        target.ScrollDelta = Raylib.GetMouseWheelMoveV();
        target.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        target.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        target.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
    }

    private static void PollGamepad(int pad, RawGamepadState state)
    {
        if (!Raylib.IsGamepadAvailable(pad))
        {
            state.Reset();
            return;
        }
        // The name is asked once per connection: raylib makes a new string on every call.
        if (!state.Connected)
            state.Name = Raylib.GetGamepadName_(pad) ?? string.Empty;
        state.Connected = true;
        state.LeftStick = GamepadMap.Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY);
        state.RightStick = GamepadMap.Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY);
        state.LeftTrigger = GamepadMap.Trigger(pad, GamepadAxis.LeftTrigger);
        state.RightTrigger = GamepadMap.Trigger(pad, GamepadAxis.RightTrigger);
        foreach (var (button, raylib) in GamepadMap.Buttons)
            state.SetButton(button, Raylib.IsGamepadButtonDown(pad, raylib));
    }
}
