using System.Numerics;

namespace Vantor;

/// <summary>The wheel turns by some notches (y positive away from the user), reported in the next frame.</summary>
public sealed record ScrollEvent(Vector2 Delta) : InputEvent;
