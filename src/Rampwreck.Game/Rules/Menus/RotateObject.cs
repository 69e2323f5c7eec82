using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A display stand: turns its object steadily about an axis of its own.</summary>
public sealed class RotateObject : Script
{
    /// <summary>Degrees per second of game time.</summary>
    public float rotationSpeed = 10f;

    /// <summary>In the object's own axes.</summary>
    public Vector3 rotationAxis = Vector3.UnitY;

    protected override void Update() => transform.Rotate(rotationAxis, rotationSpeed * Time.deltaTime, Space.Self);
}
