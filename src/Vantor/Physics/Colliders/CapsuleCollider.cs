/*
 * Builds one capsule shape from a radius, height and axis, scaling length and thickness
 * separately. A setter that changes a value has the host rebuild at once, and CreateLocalShapes
 * then reads the stored values afresh.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Physics;

/// <summary>
/// A capsule around <see cref="center"/> (local) along the local axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).
/// <see cref="height"/> is the full length including both caps, metres before the transform's scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value);
    }

    public float radius
    {
        get => radiusValue;
        set => SetShapeValue(ref radiusValue, value);
    }

    public float height
    {
        get => heightValue;
        set => SetShapeValue(ref heightValue, value);
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2)
            {
                Debug.LogError($"CapsuleCollider on {name}: direction {value} is not 0 (X), 1 (Y) or 2 (Z); keeping {directionValue}.");
                return;
            }
            if (directionValue == value)
                return;
            directionValue = value;
            ShapeChanged();
        }
    }

    internal override void CreateLocalShapes(Vector3 scale, bool onBody, List<LocalShape> into)
    {
        // Jitter's capsule runs along Y, so the rotation turns Y onto the X or Z line; both ends
        // are alike, so which way it points does not matter. The larger of the two cross scales
        // sizes the radius, because the section must stay round.
        var (axisScale, crossScale, rotation) = directionValue switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z), Quat.AngleAxis(90f, Vector3.UnitZ)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y), Quat.AngleAxis(90f, Vector3.UnitX)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        var scaledRadius = ShapeSize.AtLeastMinimum(radiusValue * crossScale, nameof(radius), this);
        var scaledHeight = ShapeSize.AtLeastMinimum(heightValue * axisScale, nameof(height), this);
        // Radius 0.5 and height 2 along Y under scale 1, 3, 2 give radius 1, height 6 and a
        // cylinder of 4. A height below twice the radius gives 0, which leaves a sphere.
        var cylinderLength = MathF.Max(scaledHeight - 2f * scaledRadius, 0f);
        into.Add(new LocalShape(new CapsuleShape(scaledRadius, cylinderLength), centerValue * scale, rotation));
    }
}
