using Vantor;

namespace Rampwreck.Game;

/// <summary>A part drawn with <paramref name="Near"/> close to a camera and with the plainer <paramref name="Far"/> beyond.</summary>
public sealed record MeshSwap(MeshFilter Filter, Mesh Near, Mesh Far);
