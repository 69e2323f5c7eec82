using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A scene component that tells which ground surface lies at a point of its object.</summary>
public abstract class IGroundEntity : Script
{
    /// <param name="position">World position, metres.</param>
    public abstract GroundConfig GetGroundConfig(Vector3 position);
}
