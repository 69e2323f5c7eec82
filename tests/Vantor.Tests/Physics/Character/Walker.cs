using System.Numerics;
using Vantor.Physics;

namespace Vantor.Tests.Physics.Character;

/// <summary>Walks its character controller at a steady speed every frame, the way the on-foot character does.</summary>
public sealed class Walker : Script
{
    public Vector3 Speed { get; set; }

    public bool Grounded { get; private set; }

    protected override void Update() => Grounded = GetComponent<CharacterController>()!.SimpleMove(Speed);
}
