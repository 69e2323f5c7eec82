namespace Rampwreck.Game;

/// <summary>What pieces of a <see cref="StaticBatch"/> must share to be drawn as one.</summary>
internal readonly record struct BatchKey(Material Material, bool CastsShadows);
