using System.Numerics;

namespace Rampwreck.Showcase;

/// <summary>Objects that show a mesh in a material: the visible part of every prop.</summary>
internal static class Solids
{
    /// <summary>Places the object at <paramref name="position"/> and <paramref name="rotation"/> in <paramref name="parent"/>'s frame, or in the world without one.</summary>
    public static GameObject Add(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var solid = new GameObject(name);
        if (parent is not null)
            solid.transform.SetParent(parent, false);
        solid.transform.localPosition = position;
        solid.transform.localRotation = rotation;
        solid.AddComponent<MeshFilter>().sharedMesh = mesh;
        solid.AddComponent<MeshRenderer>().sharedMaterial = material;
        return solid;
    }

    public static Material Lit(string name, Color color, Texture2D? texture = null, Vector2? tiling = null, float glossiness = 0.3f)
    {
        var material = new Material(name) { color = color, mainTexture = texture, mainTextureScale = tiling ?? Vector2.One };
        material.SetFloat(Material.GlossinessId, glossiness);
        return material;
    }
}
