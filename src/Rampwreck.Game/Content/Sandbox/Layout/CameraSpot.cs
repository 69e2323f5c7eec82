using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Where the camera stands and what it looks at; field of view vertical, degrees.</summary>
public sealed record CameraSpot(Vector3 Position, Vector3 LookAt, float FieldOfView, float FarClip);
