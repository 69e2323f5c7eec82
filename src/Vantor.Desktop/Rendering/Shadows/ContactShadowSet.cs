using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// The contact shadows a camera's surfaces are darkened by: the <see cref="Capacity"/> nearest the camera, packed the
/// way the surface shader reads them (each box's world-to-box rows and its half size with the strength in w).
/// </summary>
internal sealed class ContactShadowSet
{
    public const int Capacity = 4;

    private readonly float[] distances = new float[Capacity];
    private readonly Bounds[] reaches = new Bounds[Capacity];
    private readonly Transform?[] casters = new Transform?[Capacity];

    public int Count { get; private set; }

    /// <summary>Row x, y and z of each box's world-to-box transform: position p maps to (dot(row.xyz, p) + row.w) per axis.</summary>
    public Vector4[] RowX { get; } = new Vector4[Capacity];

    public Vector4[] RowY { get; } = new Vector4[Capacity];

    public Vector4[] RowZ { get; } = new Vector4[Capacity];

    /// <summary>Half the box's size, metres (xyz), and its strength (w).</summary>
    public Vector4[] HalfSizeStrength { get; } = new Vector4[Capacity];

    /// <summary>
    /// Whether any of the chosen shadows can darken part of <paramref name="box"/>, the bounds of
    /// <paramref name="receiver"/>, and the box round all of those that can. A shadow's own object is left out: the
    /// shadow lies under it, and the many pixels of a car's body would pay for the lookup to no effect.
    /// </summary>
    public bool TryReach(Bounds box, Transform receiver, out Bounds reached)
    {
        reached = default;
        var any = false;
        for (var i = 0; i < Count; i++)
        {
            if (!BoxOverlap.TryIntersect(reaches[i], box, out var part) || receiver.IsChildOf(casters[i]!))
                continue;
            if (any)
                reached.Encapsulate(part);
            else
                reached = part;
            any = true;
        }
        return any;
    }

    public void Select(RenderFrame frame, Vector3 camera, float reach)
    {
        Count = 0;
        foreach (ref readonly var shadow in frame.ContactShadows.AsSpan())
        {
            var distance = MathF.Sqrt(shadow.WorldBounds.SqrDistance(camera));
            if (distance <= reach)
                Insert(shadow, distance);
        }
    }

    private void Insert(in ContactShadowData shadow, float distance)
    {
        var at = Count;
        while (at > 0 && distances[at - 1] > distance)
            at--;
        if (at >= Capacity)
            return;
        for (var j = Math.Min(Count, Capacity - 1); j > at; j--)
        {
            distances[j] = distances[j - 1];
            reaches[j] = reaches[j - 1];
            casters[j] = casters[j - 1];
            RowX[j] = RowX[j - 1];
            RowY[j] = RowY[j - 1];
            RowZ[j] = RowZ[j - 1];
            HalfSizeStrength[j] = HalfSizeStrength[j - 1];
        }
        var m = shadow.WorldToBox;
        distances[at] = distance;
        reaches[at] = shadow.WorldBounds;
        casters[at] = shadow.Caster;
        RowX[at] = new Vector4(m.M11, m.M21, m.M31, m.M41);
        RowY[at] = new Vector4(m.M12, m.M22, m.M32, m.M42);
        RowZ[at] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        HalfSizeStrength[at] = new Vector4(shadow.HalfSize, shadow.Strength);
        Count = Math.Min(Count + 1, Capacity);
    }
}
