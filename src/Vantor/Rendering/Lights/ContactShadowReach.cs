using System.Numerics;

namespace Vantor;

/// <summary>How far round its box a contact shadow fades out, metres: a little to the sides, more below (ground the box hovers over).</summary>
public static class ContactShadowReach
{
    public const float Sides = 0.35f;

    public const float Below = 0.3f;

    /// <summary>The margin the shadow's world box is grown by on every side.</summary>
    public static Vector3 Around => new(Sides, Below, Sides);
}
