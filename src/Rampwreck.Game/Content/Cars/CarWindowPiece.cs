using Vantor;

namespace Rampwreck.Game;

/// <summary>A window of the shell that sits in the body rather than in a door.</summary>
public sealed record CarWindowPiece(string Name, Mesh Glass);
