using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// Keeps a target in view from where the camera stands: while the target stays within <see cref="freeDegrees"/> of the
/// line of sight the view holds still, so the scene keeps its framing; beyond that the view turns after it smoothly,
/// and when the target gets farther than <see cref="maxDistance"/> the camera follows it at its own height, so a rig
/// that rolls on out of the scene is never lost.
/// </summary>
public sealed class FollowView : Script
{
    public Transform? target;

    /// <summary>The point looked at, world space; it moves toward the target while the target is off the middle of the view.</summary>
    public Vector3 lookAt;

    /// <summary>Degrees off the line of sight the target may be before the view turns after it.</summary>
    public float freeDegrees = 15f;

    /// <summary>Metres the camera lets the target get away before it follows.</summary>
    public float maxDistance = 30f;

    /// <summary>Share per second of the way to the target the looked-at point covers while the view turns.</summary>
    public float turnRate = 1.5f;

    protected override void LateUpdate()
    {
        if (!target.Alive())
            return;
        var goal = target.position;
        var position = transform.position;
        if (AngleDegrees(lookAt - position, goal - position) > freeDegrees)
            lookAt += (goal - lookAt) * Mathf.Clamp01(turnRate * Time.deltaTime);
        var away = (goal - position).ZeroHeight();
        var distance = away.Length();
        if (distance > maxDistance)
            position += away * ((distance - maxDistance) / distance);
        transform.SetPositionAndRotation(position, Quat.LookRotation(lookAt - position));
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths > 1e-6f ? MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI) : 0f;
    }
}
