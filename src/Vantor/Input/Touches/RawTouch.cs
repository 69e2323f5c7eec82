using System.Numerics;

namespace Vantor;

/// <summary>A finger as a device reports it.</summary>
/// <param name="Position">Screen pixels, origin bottom-left, y up.</param>
/// <param name="Phase">The phase when the device knows it; null lets the input state derive it from frame to frame.</param>
public readonly record struct RawTouch(int FingerId, Vector2 Position, TouchPhase? Phase = null);
