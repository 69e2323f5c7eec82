namespace Rampwreck.Game;

/// <summary>The button naming a gamepad follows, told from the name it gives itself.</summary>
public enum GamepadFamily
{
    Xbox,
    PlayStation,
    Nintendo,
}
