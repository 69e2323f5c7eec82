using System.Numerics;

namespace Rampwreck.Vehicles;

/// <summary>An object whose whole surface is one ground type.</summary>
public sealed class ObjectGroundEntity : IGroundEntity
{
    public GroundType GroundType;

    public override GroundConfig GetGroundConfig(Vector3 position) => GroundDetection.GetGroundConfig(GroundType);
}
