using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Vantor.Physics;

/// <summary>Welds this body to the connected one (or to the world) in their relative pose at the time of joining.</summary>
public sealed class FixedJoint : Joint
{
    private BallSocket? socket;
    private FixedAngle? weld;

    private protected override void CreateLinear(Vector3 ownAnchor, Vector3 otherAnchor) => socket = AddBallSocket(ownAnchor, otherAnchor);

    private protected override void CreateAngular(Quaternion restOrientation) => weld = AddWeld();

    private protected override void MeasureImpulses(out float linearSquared, out float angularSquared)
    {
        linearSquared = ((Vector3)socket!.Impulse).LengthSquared();
        angularSquared = ((Vector3)weld!.Impulse).LengthSquared();
    }

    private protected override void OnTeardown()
    {
        socket = null;
        weld = null;
    }
}
