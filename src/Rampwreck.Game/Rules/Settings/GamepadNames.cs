namespace Rampwreck.Game;

/// <summary>
/// Gamepad controls by the names printed on the connected pad: A/B/X/Y on an Xbox pad (and on the many pads that copy
/// it, the family of a name it does not know), Cross/Circle/Square/Triangle on a PlayStation pad, B/A/Y/X on a
/// Nintendo one, whose south button is B.
/// </summary>
public static class GamepadNames
{
    private static readonly string[] XboxWords = ["xbox", "x-box", "microsoft", "xinput"];
    private static readonly string[] PlayStationWords = ["playstation", "sony", "dualshock", "dualsense", "ps3", "ps4", "ps5", "wireless controller"];
    private static readonly string[] NintendoWords = ["nintendo", "switch", "joy-con", "pro controller"];

    public static GamepadFamily FamilyOf(string? padName)
    {
        var name = (padName ?? string.Empty).ToLowerInvariant();
        if (XboxWords.Any(name.Contains))
            return GamepadFamily.Xbox;
        if (PlayStationWords.Any(name.Contains))
            return GamepadFamily.PlayStation;
        return NintendoWords.Any(name.Contains) ? GamepadFamily.Nintendo : GamepadFamily.Xbox;
    }

    public static string Of(GamepadControl control, GamepadFamily family) => control switch
    {
        GamepadControl.South => Face(family, "A", "Cross", "B"),
        GamepadControl.East => Face(family, "B", "Circle", "A"),
        GamepadControl.West => Face(family, "X", "Square", "Y"),
        GamepadControl.North => Face(family, "Y", "Triangle", "X"),
        GamepadControl.LeftShoulder => Face(family, "LB", "L1", "L"),
        GamepadControl.RightShoulder => Face(family, "RB", "R1", "R"),
        GamepadControl.LeftTrigger => Face(family, "LT", "L2", "ZL"),
        GamepadControl.RightTrigger => Face(family, "RT", "R2", "ZR"),
        GamepadControl.Back => Face(family, "View", "Share", "-"),
        GamepadControl.Start => Face(family, "Menu", "Options", "+"),
        GamepadControl.LeftStick => Face(family, "LS", "L3", "LS"),
        GamepadControl.RightStick => Face(family, "RS", "R3", "RS"),
        GamepadControl.None => GameLocalization.Get(DesktopTexts.Unbound),
        _ => GameLocalization.Get(DesktopTexts.PadControlKey(control)),
    };

    private static string Face(GamepadFamily family, string xbox, string playStation, string nintendo) => family switch
    {
        GamepadFamily.PlayStation => playStation,
        GamepadFamily.Nintendo => nintendo,
        _ => xbox,
    };
}
