using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Puts a visible wheel where its collider says the wheel is: suspension travel, steer and spin.</summary>
public sealed class WheelVisual : Script
{
    public WheelCollider? wheel;

    protected override void LateUpdate()
    {
        if (wheel is not { IsDestroyed: false } collider)
            return;
        collider.GetWorldPose(out var position, out var rotation);
        transform.SetPositionAndRotation(position, rotation);
    }
}
