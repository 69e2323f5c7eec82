using System.Numerics;

namespace Vantor;

/// <summary>The accelerometer reads a gravity vector in g (see <see cref="RawInputState.Acceleration"/> for the frame).</summary>
public sealed record AccelerationEvent(Vector3 Acceleration) : InputEvent;
