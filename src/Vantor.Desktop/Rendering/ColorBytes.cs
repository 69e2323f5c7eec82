/*
 * Converts colours channel by channel, alpha treated like the rest.
 */
using RaylibColor = Raylib_cs.Color;

namespace Vantor.Desktop;

/// <summary>Engine colours (floats, 0..1) as raylib's bytes.</summary>
internal static class ColorBytes
{
    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 128, not 127.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    public static RaylibColor ToRaylib(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));
}
