using System.Numerics;

namespace Vantor;

/// <summary>One finger on the screen in this frame.</summary>
/// <param name="fingerId">Stays the same for the finger from <see cref="TouchPhase.Began"/> to its end.</param>
/// <param name="position">Screen pixels, origin bottom-left, y up.</param>
/// <param name="deltaPosition">Pixels moved since the last frame; zero when the touch began.</param>
/// <param name="tapCount">1 for a first tap; counts up for quick taps at the same place.</param>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, int tapCount);
