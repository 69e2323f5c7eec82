using Vantor;

namespace Rampwreck.Game;

/// <summary>One door cut out of the shell, with its window when it has one.</summary>
/// <param name="Side">−1 for the left side, +1 for the right.</param>
public sealed record CarDoorPiece(string Name, float Side, Mesh Panel, Mesh? Window);
