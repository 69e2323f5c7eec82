using System.Globalization;
using Vantor;

namespace Rampwreck.Cli;

/// <summary>A key held down from one frame to another (both counted from 1, both held), written <c>KEY@FIRST[-LAST]</c>.</summary>
public readonly record struct KeyHold(KeyCode Key, int FirstFrame, int LastFrame)
{
    /// <summary>Reads <c>L@5</c> (L down in frame 5 only) or <c>S@40-60</c>; on failure <paramref name="problem"/> says what is wrong.</summary>
    public static bool TryParse(string text, out KeyHold hold, out string problem)
    {
        hold = default;
        var parts = text.Split('@');
        if (parts.Length != 2 || !TryKey(parts[0], out var key))
        {
            problem = $"'{text}' is not a key hold: write KEY@FRAME or KEY@FIRST-LAST with a key name such as L, S or Space.";
            return false;
        }
        var frames = parts[1].Split('-');
        if (frames.Length > 2 || !TryFrame(frames[0], out var first) || !TryFrame(frames[^1], out var last) || last < first)
        {
            problem = $"'{text}' has no valid frames: write FRAME or FIRST-LAST, frames counted from 1 and FIRST not after LAST.";
            return false;
        }
        hold = new KeyHold(key, first, last);
        problem = string.Empty;
        return true;
    }

    /// <summary>Presses the key at the poll of its first frame and lets it go at the poll after its last.</summary>
    public void ScheduleOn(ScriptedInputSource source)
    {
        // The source counts polls from 0; the first frame of a run is poll 0.
        source.ScheduleAtFrame(FirstFrame - 1, new KeyEvent(Key, true));
        source.ScheduleAtFrame(LastFrame, new KeyEvent(Key, false));
    }

    /// <summary>Key names only, in any case: not numbers or lists, which the enumeration parser would also take.</summary>
    private static bool TryKey(string text, out KeyCode key)
    {
        var match = Enum.GetNames<KeyCode>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase));
        key = match is null ? default : Enum.Parse<KeyCode>(match);
        return match is not null;
    }

    private static bool TryFrame(string text, out int frame) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1;
}
