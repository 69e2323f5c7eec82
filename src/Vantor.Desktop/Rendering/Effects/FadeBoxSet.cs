using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// The boxes a view's particles fade into, each as the three rows of the affine map from world space to its unit cube,
/// as the effects' shader reads them. Systems that share a box (a car's smoke and its dust) share an entry; boxes
/// past <see cref="Capacity"/> are left out and their particles fade into their surface only.
/// </summary>
internal sealed class FadeBoxSet
{
    public const int Capacity = 16;

    private readonly Matrix4x4[] boxes = new Matrix4x4[Capacity];

    public int Count { get; private set; }

    /// <summary>Three vectors a box: x, y and z of the cube's point are each one's dot with (world point, 1).</summary>
    public Vector4[] Rows { get; } = new Vector4[Capacity * 3];

    public void Clear() => Count = 0;

    /// <summary>The index of the box that <paramref name="unitCubeFromWorld"/> maps to the unit cube, added when new; −1 when there is no room.</summary>
    public int IndexOf(Matrix4x4 unitCubeFromWorld)
    {
        var box = unitCubeFromWorld;
        for (var i = 0; i < Count; i++)
        {
            if (boxes[i] == box)
                return i;
        }
        if (Count == Capacity)
            return -1;
        boxes[Count] = box;
        // Row vectors times the matrix: each of the cube's coordinates takes one column of it.
        Rows[Count * 3] = new Vector4(box.M11, box.M21, box.M31, box.M41);
        Rows[Count * 3 + 1] = new Vector4(box.M12, box.M22, box.M32, box.M42);
        Rows[Count * 3 + 2] = new Vector4(box.M13, box.M23, box.M33, box.M43);
        return Count++;
    }
}
