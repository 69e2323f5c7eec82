/*
 * Turns a local centre and size into one box shape for the host to place. Both setters go through
 * SetShapeValue, so assigning an equal value rebuilds nothing.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Physics;

/// <summary>A box of <see cref="size"/> (metres, before the transform's scale) around <see cref="center"/> (local).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value);
    }

    public Vector3 size
    {
        get => sizeValue;
        set => SetShapeValue(ref sizeValue, value);
    }

    internal override void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into)
    {
        // Size 2, 1, 1 under scale 3, 1, 0.5 gives a 6 × 1 × 0.5 box; the absolute values below
        // keep the edges positive when a size is negative.
        var scaled = sizeValue * scale;
        var shape = new BoxShape(
            ShapeSize.AtLeastMinimum(MathF.Abs(scaled.X), "size.x", this),
            ShapeSize.AtLeastMinimum(MathF.Abs(scaled.Y), "size.y", this),
            ShapeSize.AtLeastMinimum(MathF.Abs(scaled.Z), "size.z", this));
        into.Add(new LocalShape(shape, centerValue * scale, Quaternion.Identity));
    }
}
