using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Joints;

/// <summary>The bodies the joint tests hang on each other.</summary>
internal static class JointScene
{
    /// <summary>A 1 m wide, 2 m tall, 0.1 m thick door (20 kg) standing on y = 0 with its left edge on x = 0, hinged there (at (0, 1, 0)) about the vertical to the world.</summary>
    public static HingeJoint Door(float mass = 20f)
    {
        var door = PhysicsScene.Box(new Vector3(0.5f, 1f, 0f), new Vector3(1f, 2f, 0.1f), mass, "door");
        door.angularDrag = 0f;
        var hinge = door.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.axis = Vector3.UnitY;
        return hinge;
    }

    /// <summary>Degrees the door turned about the vertical from its rest pose (its local +X started along the world +X).</summary>
    public static float DoorAngle(Rigidbody door)
    {
        // A turn by θ about +Y carries +X to (cos θ, 0, −sin θ).
        var right = door.transform.right;
        return MathF.Atan2(-right.Z, right.X) * (180f / MathF.PI);
    }

    /// <summary>Runs whole fixed steps of 0.02 s, calling <paramref name="observe"/> after each.</summary>
    public static void Run(Runtime runtime, float seconds, Action observe)
    {
        var steps = (int)MathF.Round(seconds / 0.02f);
        for (var i = 0; i < steps; i++)
        {
            runtime.Step(0.02f);
            observe();
        }
    }
}
