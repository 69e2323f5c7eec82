using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Keeps a target in view from where the camera stands: the camera turns after it smoothly, and when the target gets
/// farther than <see cref="maxDistance"/> the camera follows it at its own height, so a rig that rolls on out of the
/// scene is never lost.
/// </summary>
public sealed class FollowView : Script
{
    public Transform? target;

    /// <summary>The point looked at before the view turns to the target, world space.</summary>
    public Vector3 lookAt;

    /// <summary>Metres the camera lets the target get away before it follows.</summary>
    public float maxDistance = 30f;

    /// <summary>How fast the view turns after the target, per second: the share of the way left covered in a tenth of a second is about a tenth of this.</summary>
    public float turnRate = 1.5f;

    protected override void LateUpdate()
    {
        if (!target.Alive())
            return;
        var goal = target.position;
        lookAt += (goal - lookAt) * Mathf.Clamp01(turnRate * Time.deltaTime);
        var position = transform.position;
        var away = (goal - position).ZeroHeight();
        var distance = away.Length();
        if (distance > maxDistance)
            position += away * ((distance - maxDistance) / distance);
        transform.SetPositionAndRotation(position, Quat.LookRotation(lookAt - position));
    }
}
