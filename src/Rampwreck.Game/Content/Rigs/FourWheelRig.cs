using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A box body on four wheel colliders, built from a <see cref="RigChassis"/>: the physics of a car without its looks or logic.</summary>
public sealed class FourWheelRig
{
    private FourWheelRig(GameObject root, Rigidbody body, WheelCollider[] wheels)
    {
        Root = root;
        Body = body;
        Wheels = wheels;
    }

    public GameObject Root { get; }

    public Rigidbody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    /// <summary>Builds the rig standing at rest on the ground point <paramref name="groundPoint"/>, turned by <paramref name="rotation"/>.</summary>
    public static FourWheelRig Build(string name, RigChassis chassis, Vector3 groundPoint, Quaternion rotation)
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(groundPoint + Vector3.Transform(Vector3.UnitY, rotation) * chassis.RideHeight, rotation);
        var body = root.AddComponent<Rigidbody>();
        body.mass = chassis.Mass;
        var box = root.AddComponent<BoxCollider>();
        box.size = chassis.BodySize;
        box.center = chassis.BodyCenter;
        body.centerOfMass = chassis.CenterOfMass;
        WheelCollider[] wheels =
        [
            AddWheel(root, chassis, "Wheel FL", -chassis.HalfTrack, chassis.HalfWheelbase),
            AddWheel(root, chassis, "Wheel FR", chassis.HalfTrack, chassis.HalfWheelbase),
            AddWheel(root, chassis, "Wheel RL", -chassis.HalfTrack, -chassis.HalfWheelbase),
            AddWheel(root, chassis, "Wheel RR", chassis.HalfTrack, -chassis.HalfWheelbase),
        ];
        return new FourWheelRig(root, body, wheels);
    }

    private static WheelCollider AddWheel(GameObject car, RigChassis chassis, string name, float x, float z)
    {
        var wheelObject = new GameObject(name);
        wheelObject.transform.SetParent(car.transform, false);
        wheelObject.transform.localPosition = new Vector3(x, 0f, z);
        var wheel = wheelObject.AddComponent<WheelCollider>();
        wheel.radius = chassis.WheelRadius;
        wheel.mass = chassis.WheelMass;
        wheel.suspensionDistance = chassis.SuspensionTravel;
        wheel.suspensionSpring = chassis.Suspension;
        wheel.forwardFriction = chassis.ForwardFriction;
        wheel.sidewaysFriction = chassis.SidewaysFriction;
        return wheel;
    }
}
