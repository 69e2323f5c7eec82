using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles;

/// <summary>
/// The static world vehicles stand on: enabled colliders that no rigid body owns and that are not triggers. Moving
/// bodies (vehicles, crates, loose parts) never count as ground here.
/// </summary>
public static class StaticGround
{
    /// <summary>The height of the first static surface straight below <paramref name="origin"/>, m (world space).</summary>
    /// <param name="hits">Scratch for the ray's hits; bodies on the way take slots too, so give it a few.</param>
    public static bool TryFindHeightBelow(Vector3 origin, RaycastHit[] hits, out float height)
    {
        int count = Physics.RaycastNonAlloc(origin, -Vector3.UnitY, hits, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        // Nearest first: the first hit that belongs to no body is the ground.
        for (var i = 0; i < count; i++)
        {
            if (hits[i].collider.attachedRigidbody is null)
            {
                height = hits[i].point.Y;
                return true;
            }
        }
        height = 0f;
        return false;
    }

    /// <summary>
    /// The bottom of the lowest static collider, m; −∞ when there is none, so that nothing is ever below the world.
    /// Measured once per physics step: later calls in the same step get the same figure.
    /// </summary>
    public static float LowestBottom() => LowestGroundMeasure.ThisStep(MeasureLowestBottom);

    private static float MeasureLowestBottom()
    {
        float lowest = float.PositiveInfinity;
        foreach (var collider in Vantor.Object.FindObjectsOfType<Collider>())
        {
            if (IsGround(collider))
                lowest = MathF.Min(lowest, collider.bounds.min.Y);
        }
        return float.IsPositiveInfinity(lowest) ? float.NegativeInfinity : lowest;
    }

    // A collider without shapes (disabled, or not built yet) reports an empty box at its transform: not ground.
    private static bool IsGround(Collider collider) =>
        collider.enabled && !collider.isTrigger && collider.attachedRigidbody is null && collider.bounds.size != Vector3.Zero;
}
