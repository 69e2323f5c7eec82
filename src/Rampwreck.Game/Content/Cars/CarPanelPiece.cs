using Vantor;

namespace Rampwreck.Game;

/// <summary>A panel cut out of the shell (a door, a boot lid) with the window it carries, when it carries one.</summary>
/// <param name="Side">−1 for a left door, +1 for a right one, 0 for a panel across the car.</param>
public sealed record CarPanelPiece(string Name, float Side, Mesh Panel, Mesh? Window);
