using System.Globalization;

namespace Tessal.Modules;

/// <summary>
/// How a saved value of any kind reads as the kind asked for. Numbers read as integers round to the nearest, halves
/// to the even neighbour; texts are parsed in the invariant culture, so a save reads the same on every device.
/// </summary>
internal static class PrefsValueConversion
{
    /// <exception cref="FormatException">A text that is not an integer.</exception>
    /// <exception cref="OverflowException">A number outside the 32-bit range.</exception>
    public static int ToInt(object value) => value switch
    {
        int integer => integer,
        long integer => checked((int)integer),
        float number => Convert.ToInt32(number),
        double number => Convert.ToInt32(number),
        bool flag => flag ? 1 : 0,
        string text => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture),
        _ => throw Unsupported(value),
    };

    /// <exception cref="FormatException">A text that is not a number.</exception>
    public static float ToFloat(object value) => value switch
    {
        int integer => integer,
        long integer => integer,
        float number => number,
        double number => (float)number,
        bool flag => flag ? 1f : 0f,
        string text => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw Unsupported(value),
    };

    /// <exception cref="FormatException">A text other than True or False.</exception>
    public static bool ToBool(object value) => value switch
    {
        int integer => integer != 0,
        long integer => integer != 0,
        float number => number != 0f,
        double number => number != 0d,
        bool flag => flag,
        string text => bool.Parse(text),
        _ => throw Unsupported(value),
    };

    private static FormatException Unsupported(object value) => new($"A saved value of type {value.GetType().Name} cannot be read.");
}
