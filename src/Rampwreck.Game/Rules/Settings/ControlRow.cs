namespace Rampwreck.Game;

/// <summary>One action's row on the controls page: its keyboard and gamepad cells, each a button with its caption.</summary>
public sealed record ControlRow(string ActionId, Button KeyButton, Text KeyText, Button PadButton, Text PadText);
