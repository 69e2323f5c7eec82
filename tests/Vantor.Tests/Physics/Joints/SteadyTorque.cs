using System.Numerics;
using Vantor.Physics;

namespace Vantor.Tests.Physics.Joints;

/// <summary>Pushes its body with the same world torque (N·m) every fixed step.</summary>
public sealed class SteadyTorque : Script
{
    public Vector3 Torque { get; set; }

    protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddTorque(Torque);
}
