using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Physics;

/// <summary>A sphere around <see cref="center"/> (local); the largest scale axis sizes <see cref="radius"/>.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value);
    }

    /// <summary>Metres, before the transform's scale.</summary>
    public float radius
    {
        get => radiusValue;
        set => SetShapeValue(ref radiusValue, value);
    }

    internal override void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into)
    {
        var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var shape = new SphereShape(ShapeSize.AtLeastMinimum(radiusValue * largest, nameof(radius), this));
        into.Add(new LocalShape(shape, centerValue * scale, Quaternion.Identity));
    }
}
