/*
 * Builds one fixed table that pairs engine key codes with raylib keys, for the input source to
 * walk on each poll. Runs of consecutive keys are added by AddRange and the rest are listed by
 * hand. A key missing from the table is never reported to the engine, so supporting a new key
 * means adding a pair here.
 */
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>The engine's keyboard key codes and the raylib keys they read.</summary>
internal static class KeyboardMap
{
    /// <summary>
    /// Built once, when the type is initialised, and only read afterwards.
    /// </summary>
    private static readonly (KeyCode code, KeyboardKey key)[] Table = Build();

    /// <summary>
    /// A view over the table itself, so walking it every frame allocates nothing. One raylib key
    /// may appear in several pairs, so a search by raylib key must not stop at the first match.
    /// </summary>
    public static ReadOnlySpan<(KeyCode code, KeyboardKey key)> Keys => Table;

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        AddRange(keys, KeyCode.A, KeyboardKey.A, 26);
        AddRange(keys, KeyCode.Alpha0, KeyboardKey.Zero, 10);
        AddRange(keys, KeyCode.F1, KeyboardKey.F1, 12);
        AddRange(keys, KeyCode.Keypad0, KeyboardKey.Kp0, 10);
        keys.AddRange(
        [
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.CapsLock, KeyboardKey.CapsLock),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            // A US keyboard has no key of its own for plus: it shares the equals key.
            (KeyCode.Plus, KeyboardKey.Equal), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.BackQuote, KeyboardKey.Grave),
        ]);
        return keys.ToArray();
    }

    /// <summary>
    /// Pairs count codes with count keys by adding the same offset to both starts. Both enums must
    /// therefore number the run consecutively and in the same order: from Alpha0 and Zero, offset 3
    /// pairs the code three above Alpha0 with KeyboardKey.Three. Enum arithmetic is not checked
    /// against the named members, so too large a count would add wrong pairs without an error.
    /// </summary>
    private static void AddRange(List<(KeyCode, KeyboardKey)> keys, KeyCode firstCode, KeyboardKey firstKey, int count)
    {
        for (var i = 0; i < count; i++)
            keys.Add((firstCode + i, firstKey + i));
    }
}
