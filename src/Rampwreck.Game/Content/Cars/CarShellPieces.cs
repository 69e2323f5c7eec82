using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A car's shell cut into what a crash breaks apart: the body itself (paint, and dark openings where panels sit),
/// the panels that come loose and the windows that sit in the body. Every piece keeps the shell's frame, so they dent
/// as one.
/// </summary>
public sealed record CarShellPieces(Mesh Body, Mesh? Bonnet, CarPanelPiece? BootLid, CarPanelPiece[] Doors, CarWindowPiece[] Windows)
{
    public const int PaintSubMesh = 0;

    /// <summary>The body under a panel, seen once the panel has gone.</summary>
    public const int OpeningSubMesh = 1;

    /// <summary>The cabin's paint seen from inside.</summary>
    public const int LiningSubMesh = 2;
}
