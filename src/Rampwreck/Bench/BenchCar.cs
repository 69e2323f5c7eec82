using System.Numerics;
using Rampwreck.Game;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Bench;

/// <summary>
/// A box car on four wheels that holds a steady speed on a fixed steer, so it drives in circles: the load of a
/// typical car of the game on the wheel and body physics, without the game's logic.
/// </summary>
internal sealed class BenchCar : IBenchCar
{
    public const string Name = "rig";

    private const float SteerAngle = 8f;
    private const float TorquePerSpeedError = 400f;
    private const float MaxDriveTorque = 600f;

    private readonly WheelCollider[] wheels;

    public BenchCar(Vector3 groundPoint, Quaternion rotation)
    {
        var rig = FourWheelRig.Build("Bench car", RigChassis.Saloon, groundPoint, rotation);
        Body = rig.Body;
        wheels = rig.Wheels;
        wheels[0].steerAngle = SteerAngle;
        wheels[1].steerAngle = SteerAngle;
    }

    public Rigidbody Body { get; }

    public void Drive()
    {
        float speed = Vector3.Dot(Body.velocity, Body.transform.forward);
        float torque = Math.Clamp((PhysicsBench.CruiseSpeed - speed) * TorquePerSpeedError, 0f, MaxDriveTorque);
        wheels[2].motorTorque = torque;
        wheels[3].motorTorque = torque;
    }

    public bool IsFinite() => BodyState.IsFinite(Body);
}
