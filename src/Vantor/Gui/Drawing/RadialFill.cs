namespace Vantor;

/// <summary>A texture shown as a pie: only the <paramref name="amount"/> (0..1) of a full turn from <paramref name="origin"/> is drawn.</summary>
/// <param name="origin">Where the pie starts: 0 bottom, 1 right, 2 top, 3 left.</param>
/// <param name="clockwise">The direction the pie grows, as seen on the screen.</param>
public readonly record struct RadialFill(float amount, int origin, bool clockwise);
