using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Bench;

/// <summary>
/// A box car on four wheels that holds a steady speed on a fixed steer, so it drives in circles: the load of a
/// typical car of the game on the wheel and body physics, without the game's logic.
/// </summary>
internal sealed class BenchCar
{
    private const float Mass = 1350f;
    private const float CruiseSpeed = 12f;
    private const float SteerAngle = 8f;
    private const float TorquePerSpeedError = 400f;
    private const float MaxDriveTorque = 600f;

    private readonly WheelCollider[] wheels;

    public BenchCar(Vector3 position)
    {
        var car = new GameObject("Bench car");
        car.transform.position = position + new Vector3(0f, 0.42f, 0f);
        Body = car.AddComponent<Rigidbody>();
        Body.mass = Mass;
        var box = car.AddComponent<BoxCollider>();
        box.size = new Vector3(1.8f, 0.6f, 4.2f);
        box.center = new Vector3(0f, 0.35f, 0f);
        Body.centerOfMass = new Vector3(0f, 0.1f, 0f);
        wheels =
        [
            AddWheel(car, -0.8f, 1.3f),
            AddWheel(car, 0.8f, 1.3f),
            AddWheel(car, -0.8f, -1.3f),
            AddWheel(car, 0.8f, -1.3f),
        ];
        wheels[0].steerAngle = SteerAngle;
        wheels[1].steerAngle = SteerAngle;
    }

    public Rigidbody Body { get; }

    /// <summary>Sets the rear drive torque from the speed error; call before each step.</summary>
    public void Drive()
    {
        float speed = Vector3.Dot(Body.velocity, Body.transform.forward);
        float torque = Math.Clamp((CruiseSpeed - speed) * TorquePerSpeedError, 0f, MaxDriveTorque);
        wheels[2].motorTorque = torque;
        wheels[3].motorTorque = torque;
    }

    public bool IsFinite()
    {
        Vector3 position = Body.position, velocity = Body.velocity, spin = Body.angularVelocity;
        return float.IsFinite(position.X + position.Y + position.Z) && float.IsFinite(velocity.X + velocity.Y + velocity.Z)
            && float.IsFinite(spin.X + spin.Y + spin.Z);
    }

    private static WheelCollider AddWheel(GameObject car, float x, float z)
    {
        var wheelObject = new GameObject("Wheel");
        wheelObject.transform.SetParent(car.transform, false);
        wheelObject.transform.localPosition = new Vector3(x, 0f, z);
        var wheel = wheelObject.AddComponent<WheelCollider>();
        wheel.radius = 0.32f;
        wheel.suspensionDistance = 0.2f;
        wheel.suspensionSpring = new JointSpring(35000f, 4000f, 0.8f);
        return wheel;
    }
}
