using System.Numerics;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A rigid concrete wall across the way ahead of a start point: the crash-test block.</summary>
public static class CrashWall
{
    /// <summary>Metres from the start point to the wall's face.</summary>
    public const float Distance = 40f;

    private static readonly Vector3 Size = new(12f, 3f, 1f);

    /// <summary>The wall facing <paramref name="start"/>, <see cref="Distance"/> m ahead along <paramref name="facing"/>, standing on the start's ground.</summary>
    public static GameObject Build(Vector3 start, Quaternion facing)
    {
        var centre = start + Vector3.Transform(new Vector3(0f, Size.Y / 2f, Distance + Size.Z / 2f), facing);
        var concrete = Material.Lit("Concrete", new Color(1.3f, 1.28f, 1.22f), ProceduralTextures.Gravel(128, seed: 23), new Vector2(6f, 1.5f), glossiness: 0.05f);
        var wall = MeshObjects.Create("Crash wall", Meshes.Box(Size), concrete, centre, facing);
        wall.AddComponent<BoxCollider>().size = Size;
        return wall;
    }
}
