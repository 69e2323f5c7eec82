using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Ground for driving scenes: a large flat or inclined surface of one ground type, with the scene's ground registry.</summary>
public static class DrivingGround
{
    /// <summary>Edge of the square ground, m.</summary>
    public const float Extent = 4000f;

    /// <summary>A flat surface whose top is y = 0.</summary>
    public static GameObject Flat(GroundType surface = GroundType.Asphalt) => Incline(0f, surface);

    /// <summary>
    /// A surface through the origin rising along +Z at <paramref name="degrees"/>; a car placed with
    /// <see cref="SlopeRotation"/> at the origin faces uphill.
    /// </summary>
    public static GameObject Slope(float degrees, GroundType surface = GroundType.Asphalt) => Incline(degrees, surface);

    /// <summary>The rotation of a surface rising along +Z at <paramref name="degrees"/>.</summary>
    public static Quaternion SlopeRotation(float degrees) => Quat.AngleAxis(-degrees, Vector3.UnitX);

    /// <summary>The scene's ground registry, instantiated from the settings when the scene has none.</summary>
    public static GroundDetection? EnsureRegistry()
    {
        _ = GroundDetection.GetDefaultGroundConfig;
        return GroundDetection.Instance;
    }

    private static GameObject Incline(float degrees, GroundType surface)
    {
        EnsureRegistry();
        var rotation = SlopeRotation(degrees);
        var ground = new GameObject(degrees == 0f ? "Ground" : $"Slope {degrees:0.#}°");
        ground.transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0f, -0.5f, 0f), rotation), rotation);
        ground.AddComponent<Vantor.Physics.BoxCollider>().size = new Vector3(Extent, 1f, Extent);
        ground.AddComponent<ObjectGroundEntity>().GroundType = surface;
        return ground;
    }
}
