using System.Numerics;

namespace Vantor;

public static class MeshObjects
{
    /// <summary>
    /// An object that shows <paramref name="mesh"/> in <paramref name="material"/>, placed at <paramref name="localPosition"/>
    /// and <paramref name="localRotation"/> in <paramref name="parent"/>'s frame, or in the world without one.
    /// </summary>
    public static GameObject Create(string name, Mesh mesh, Material material, Vector3 localPosition, Quaternion localRotation, Transform? parent = null)
    {
        var solid = new GameObject(name);
        if (parent is not null)
            solid.transform.SetParent(parent, false);
        solid.transform.localPosition = localPosition;
        solid.transform.localRotation = localRotation;
        solid.AddComponent<MeshFilter>().sharedMesh = mesh;
        solid.AddComponent<MeshRenderer>().sharedMaterial = material;
        return solid;
    }
}
