using System.Numerics;
using Rampwreck.Vehicles;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Moving platforms of a course: a kinematic slab that shuttles between two points, and a beam that spins.</summary>
public static class Platforms
{
    private static readonly Color Paint = new(0.95f, 0.75f, 0.1f);

    /// <summary>A slab of <paramref name="size"/> shuttling between <paramref name="start"/> and <paramref name="end"/> (its centre) at <paramref name="speed"/> m/s, carrying what stands on it.</summary>
    public static MoveRB Shuttle(string name, Vector3 size, Vector3 start, Vector3 end, float speed)
    {
        var slab = Kinematic(name, size, start);
        var shuttle = slab.AddComponent<MoveRB>();
        (shuttle.StartPosition, shuttle.EndPosition, shuttle.Speed, shuttle.UseRBMovePosition) = (start, end, speed, true);
        return shuttle;
    }

    /// <summary>A beam of <paramref name="size"/> centred at <paramref name="centre"/>, turning <paramref name="degreesPerSecond"/> about its up axis.</summary>
    public static RotateRB Spinner(string name, Vector3 size, Vector3 centre, float degreesPerSecond)
    {
        var beam = Kinematic(name, size, centre);
        var spinner = beam.AddComponent<RotateRB>();
        spinner.RotateVelocity = new Vector3(0f, degreesPerSecond, 0f);
        return spinner;
    }

    private static GameObject Kinematic(string name, Vector3 size, Vector3 centre)
    {
        var mesh = Meshes.Box(size);
        var solid = MeshObjects.Create(name, mesh, Material.Lit(name, Paint, glossiness: 0.3f), centre, Quaternion.Identity);
        solid.AddComponent<BoxCollider>().size = size;
        var body = solid.AddComponent<Rigidbody>();
        body.isKinematic = true;
        return solid;
    }
}
