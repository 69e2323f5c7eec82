namespace Vantor;

/// <summary>Reads an analogue source from the raw state; gamepad sources take the largest magnitude over connected pads.</summary>
internal static class AxisSourceReader
{
    /// <summary>Gamepad sources are bounded to −1..1, so a dead zone rescales them; mouse motion is not.</summary>
    public static bool IsBounded(AxisSource source) => source is >= AxisSource.LeftStickX and <= AxisSource.DpadY;

    public static float Read(AxisSource source, RawInputState raw) => source switch
    {
        AxisSource.None => 0f,
        AxisSource.MouseX => raw.MouseDelta.X,
        AxisSource.MouseY => raw.MouseDelta.Y,
        AxisSource.MouseScroll => raw.ScrollDelta.Y,
        _ => ReadGamepads(source, raw),
    };

    private static float ReadGamepads(AxisSource source, RawInputState raw)
    {
        float strongest = 0f;
        for (int i = 0; i < RawInputState.MaxGamepads; i++)
        {
            var pad = raw.Gamepad(i);
            if (pad.Connected)
            {
                strongest = Strongest.Of(strongest, ReadGamepad(source, pad));
            }
        }
        return strongest;
    }

    private static float ReadGamepad(AxisSource source, RawGamepadState pad) => source switch
    {
        AxisSource.LeftStickX => pad.LeftStick.X,
        AxisSource.LeftStickY => pad.LeftStick.Y,
        AxisSource.RightStickX => pad.RightStick.X,
        AxisSource.RightStickY => pad.RightStick.Y,
        AxisSource.LeftTrigger => pad.LeftTrigger,
        AxisSource.RightTrigger => pad.RightTrigger,
        AxisSource.DpadX => pad.DpadX,
        AxisSource.DpadY => pad.DpadY,
        _ => throw new ArgumentOutOfRangeException(nameof(source), source, "Not a gamepad axis."),
    };
}
