/*
 * Turns a key code into a label: digits, arrows and Return have their own cases, and other keys
 * get their enum name split into words.
 */
using System.Text;

namespace Rampwreck.Game;

/// <summary>Keys as the controls page names them: "Left Shift", "1", "Num 8", "Up".</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits come from the distance to the range's first key, so Keypad8 minus Keypad0 gives "Num
    /// 8".
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Num " + (int)(key - KeyCode.Keypad0),
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.Return => "Enter",
        _ => Words(key.ToString()),
    };

    /// <summary>"LeftShift" becomes "Left Shift".</summary>
    private static string Words(string name)
    {
        var words = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // Only a capital right after a lowercase letter starts a word, so runs of capitals and
            // digits stay joined.
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
                words.Append(' ');
            words.Append(name[i]);
        }
        return words.ToString();
    }
}
