using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Showcase;

/// <summary>Painted wedges the rig rolls down or jumps off, solid for the physics.</summary>
internal static class RampBuilder
{
    private const int TextureSize = 64;

    public static void Build(RampSpec spec)
    {
        var mesh = Meshes.Ramp(spec.Width, spec.Length, spec.Height);
        var paint = Material.Lit(spec.Name, Color.white, ProceduralTextures.Checker(TextureSize, spec.StripeCells, spec.Paint, spec.Stripe), glossiness: 0.4f);
        var ramp = MeshObjects.Create(spec.Name, mesh, paint, spec.Position, Rotation(spec));
        ramp.AddComponent<MeshCollider>().sharedMesh = mesh;
    }

    /// <summary>The world point on the slope <paramref name="distanceFromTop"/> metres (along the ground) below the top edge, on the centre line.</summary>
    public static Vector3 SlopePoint(RampSpec spec, float distanceFromTop)
    {
        var along = Math.Clamp(spec.Length - distanceFromTop, 0f, spec.Length);
        var local = new Vector3(0f, along * spec.Height / spec.Length, along - spec.Length / 2f);
        return spec.Position + Vector3.Transform(local, Rotation(spec));
    }

    /// <summary>Degrees the slope rises.</summary>
    public static float SlopeDegrees(RampSpec spec) => MathF.Atan2(spec.Height, spec.Length) * (180f / MathF.PI);

    private static Quaternion Rotation(RampSpec spec) => Quat.Euler(0f, spec.Yaw, 0f);
}
