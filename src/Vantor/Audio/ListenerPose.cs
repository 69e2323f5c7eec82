using System.Numerics;

namespace Vantor;

/// <summary>Where the active listener stands and which way its right ear points (world space, unit length).</summary>
internal readonly record struct ListenerPose(Vector3 Position, Vector3 Right);
