using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// The box the sun's shadows can fall in this frame: every caster swept along the sun's travel down to the lowest
/// surface of the frame. Outside it (and beyond the shadow distance) a surface needs no shadow lookup.
/// </summary>
internal sealed class ShadowReach
{
    /// <summary>A sun this close to the horizon (the downward part of its unit travel) throws shadows too long to bound usefully.</summary>
    private const float LowestSunDescent = 0.1f;

    private Bounds box;
    private bool anyCaster;
    private bool everywhere;
    private Vector3 travel;
    private float floor;

    public void Measure(RenderFrame frame, Vector3 sunTravel)
    {
        travel = Vector3.Normalize(sunTravel);
        everywhere = -travel.Y < LowestSunDescent;
        anyCaster = false;
        var meshes = frame.Meshes.AsSpan();
        floor = float.PositiveInfinity;
        foreach (ref readonly var draw in meshes)
            floor = MathF.Min(floor, draw.WorldBounds.min.Y);
        foreach (ref readonly var draw in meshes)
        {
            if (!draw.CastShadows)
                continue;
            if (!TrySweep(draw.WorldBounds, out var swept))
                swept = draw.WorldBounds;
            if (anyCaster)
                box.Encapsulate(swept);
            else
                box = swept;
            anyCaster = true;
        }
    }

    /// <summary>
    /// The box round <paramref name="caster"/> and its shadow down to the frame's lowest surface, as last measured;
    /// false when the sun is too low for the shadow to be bounded.
    /// </summary>
    public bool TrySweep(Bounds caster, out Bounds swept)
    {
        swept = caster;
        if (everywhere)
            return false;
        var drop = travel * ((caster.max.Y - floor) / -travel.Y);
        swept.Encapsulate(caster.min + drop);
        swept.Encapsulate(caster.max + drop);
        return true;
    }

    /// <summary>The part of <paramref name="receiver"/> within <paramref name="distance"/> metres of <paramref name="camera"/> where a shadow can fall.</summary>
    public bool TryReach(Bounds receiver, Vector3 camera, float distance, out Bounds reached)
    {
        reached = default;
        if (!anyCaster || !BoxOverlap.TryIntersect(receiver, new Bounds(camera, new Vector3(2f * distance)), out var near))
            return false;
        if (everywhere)
        {
            reached = near;
            return true;
        }
        return BoxOverlap.TryIntersect(near, box, out reached);
    }
}
