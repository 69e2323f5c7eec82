using System.Numerics;

namespace Vantor;

/// <summary>
/// The soft dark patch where an object meets the ground: the sun's shadow map is too coarse to close the gap between
/// a car's floor and the road, so without it the car seems to float. Lit surfaces inside or just round the box (the
/// space between the object's underside and the ground, in its own frame) lose light, most where they lie deepest
/// under it; the patch goes as the object rises off the ground or rolls onto its side.
/// </summary>
public sealed class ContactShadow : Behaviour
{
    /// <summary>Local position of the box's centre, metres.</summary>
    public Vector3 center { get; set; }

    /// <summary>Width, height and length of the box, metres, in the object's frame.</summary>
    public Vector3 size { get; set; } = new(1.8f, 0.25f, 4.2f);

    /// <summary>Share of the light taken at the middle of the box, 0 to 1.</summary>
    public float strength { get; set; } = 0.8f;

    internal override void HandleEnable() => RenderState.For(this).Registry.ContactShadows.Add(this);

    internal override void HandleDisable() => RenderState.For(this).Registry.ContactShadows.Remove(this);
}
