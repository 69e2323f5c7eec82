using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>Empty nodes of a built object: markers, pivots and the parents of its parts.</summary>
public static class SceneNodes
{
    public static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, false);
        child.localPosition = localPosition;
        return child;
    }
}
