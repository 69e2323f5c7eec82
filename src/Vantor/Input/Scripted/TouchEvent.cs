using System.Numerics;

namespace Vantor;

/// <summary>A finger begins, moves, ends or is cancelled; <see cref="TouchPhase.Stationary"/> is not an event.</summary>
public sealed record TouchEvent(int FingerId, Vector2 Position, TouchPhase Phase) : InputEvent;
