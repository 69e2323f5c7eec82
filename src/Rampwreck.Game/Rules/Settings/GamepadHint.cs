using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// A line of gamepad prompts, named as the connected pad prints its buttons and following the player's bindings;
/// shown only while a pad is connected, so plugging one in or pulling it out changes it at once.
/// </summary>
public sealed class GamepadHint : Script
{
    public Text? label;

    private (int version, GameLanguage language, string? pad)? shown;

    protected override void Update()
    {
        var state = (PlayerBindings.Current.Version, GameLocalization.Current.Language, Runtime.Current.Input.ConnectedGamepadName);
        if (state == shown)
            return;
        shown = state;
        label.SetShownIfAlive(state.ConnectedGamepadName is not null);
        if (state.ConnectedGamepadName is { } pad)
            label.Show(Text(pad));
    }

    /// <summary>The prompts for the pad called <paramref name="padName"/> under the current bindings.</summary>
    public static string Text(string padName)
    {
        var family = GamepadNames.FamilyOf(padName);
        var bindings = PlayerBindings.Current.Bindings;
        string Name(string action) => GamepadNames.Of(bindings[action].Pad, family);
        return string.Format(
            CultureInfo.InvariantCulture,
            GameLocalization.Get(DesktopTexts.GamepadHint),
            padName.Length > 0 ? padName : GameLocalization.Get(DesktopTexts.Gamepad),
            Name(PlayerActions.Throttle),
            Name(PlayerActions.Brake),
            Name(PlayerActions.SteerLeft) + " / " + Name(PlayerActions.SteerRight),
            Name(PlayerActions.HandBrake),
            Name(PlayerActions.Camera),
            Name(PlayerActions.Pause));
    }
}
