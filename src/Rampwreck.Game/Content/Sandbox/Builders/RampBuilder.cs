using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Painted wedges the rig rolls down or jumps off, solid for the physics.</summary>
internal static class RampBuilder
{
    private const int TextureSize = 64;

    public static void Build(RampLayout layout)
    {
        var mesh = Meshes.Ramp(layout.Width, layout.Length, layout.Height);
        var paint = Material.Lit(layout.Name, Color.white, ProceduralTextures.Checker(TextureSize, layout.StripeCells, layout.Paint, layout.Stripe), glossiness: 0.4f);
        var ramp = MeshObjects.Create(layout.Name, mesh, paint, layout.Position, Rotation(layout));
        ramp.AddComponent<MeshCollider>().sharedMesh = mesh;
    }

    /// <summary>The world point on the slope <paramref name="distanceFromTop"/> metres (along the ground) below the top edge, on the centre line.</summary>
    public static Vector3 SlopePoint(RampLayout layout, float distanceFromTop)
    {
        var along = Math.Clamp(layout.Length - distanceFromTop, 0f, layout.Length);
        var local = new Vector3(0f, along * layout.Height / layout.Length, along - layout.Length / 2f);
        return layout.Position + Vector3.Transform(local, Rotation(layout));
    }

    /// <summary>Degrees the slope rises.</summary>
    public static float SlopeDegrees(RampLayout layout) => MathF.Atan2(layout.Height, layout.Length) * (180f / MathF.PI);

    private static Quaternion Rotation(RampLayout layout) => Quat.Euler(0f, layout.Yaw, 0f);
}
