using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>Grass as far as the fog lets one see, an asphalt road on it, and one flat collider under both.</summary>
internal static class GroundBuilder
{
    private const int TextureSize = 256;
    private const float ColliderThickness = 1f;

    public static void Build(GroundLayout layout)
    {
        // The road is made before the grass it lies on for the same reason the ground comes last in the scene.
        // The texture holds one stretch of road as long as it is wide; the road repeats it along its length.
        var detail = new GroundDetail();
        var asphalt = detail.On(Material.Lit("Asphalt", Color.white, Mipmapped(ProceduralTextures.Asphalt(TextureSize, seed: 5)), new Vector2(1f, layout.RoadLength / layout.RoadWidth), glossiness: 0.15f));
        var road = MeshObjects.Create("Road", Meshes.Plane(layout.RoadWidth, layout.RoadLength), asphalt, layout.RoadCenter, Quaternion.Identity);
        road.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        var grass = detail.On(Material.Lit("Grass", Color.white, Mipmapped(ProceduralTextures.Grass(TextureSize, seed: 11)), new Vector2(layout.GrassSize / layout.GrassTile)));
        var ground = MeshObjects.Create("Ground", Meshes.Plane(layout.GrassSize, layout.GrassSize), grass, Vector3.Zero, Quaternion.Identity);
        ground.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        var collider = ground.AddComponent<BoxCollider>();
        collider.size = new Vector3(layout.GrassSize, ColliderThickness, layout.GrassSize);
        collider.center = new Vector3(0f, -ColliderThickness / 2f, 0f);
    }

    // Repeated many times toward the horizon: without mipmaps the far texels shimmer and every pixel there reads
    // texture memory far apart, which the software rasteriser pays for.
    private static Texture2D Mipmapped(Texture2D texture)
    {
        texture.filterMode = FilterMode.Trilinear;
        return texture;
    }
}
