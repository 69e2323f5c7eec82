using System.Numerics;

namespace Vantor;

/// <summary>The cursor moves to a position in pixels (origin bottom-left, y up).</summary>
public sealed record MousePositionEvent(Vector2 Position) : InputEvent;
