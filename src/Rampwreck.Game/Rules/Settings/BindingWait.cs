namespace Rampwreck.Game;

/// <summary>A cell of the controls page waiting for the player to press what it should be bound to.</summary>
/// <param name="Pad">The gamepad cell; the keyboard cell when false.</param>
/// <param name="StartFrame">The frame of the click, whose own key presses do not count.</param>
public sealed record BindingWait(ControlRow Row, bool Pad, int StartFrame)
{
    /// <summary>A pad control already held when the wait began is let go first, so it is not taken at once.</summary>
    public bool PadArmed { get; set; }
}
