using System.Numerics;

namespace Vantor;

/// <summary>The six planes of a camera's view volume, normals pointing inward.</summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    /// <summary>The frustum of a view-projection matrix in the engine's convention (row vectors, clip depth −w..w).</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var column1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var column2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var column3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var column4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = PlaneOf(column4 + column1);
        right = PlaneOf(column4 - column1);
        bottom = PlaneOf(column4 + column2);
        top = PlaneOf(column4 - column2);
        near = PlaneOf(column4 + column3);
        far = PlaneOf(column4 - column3);
    }

    /// <summary>Left, right, bottom, top, near, far.</summary>
    public Plane this[int index] => index switch
    {
        0 => left,
        1 => right,
        2 => bottom,
        3 => top,
        4 => near,
        5 => far,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A frustum has six planes."),
    };

    /// <summary>True unless the box lies wholly outside one plane (conservative: may keep boxes just outside a corner).</summary>
    public bool Intersects(Bounds box)
    {
        for (var i = 0; i < 6; i++)
        {
            var plane = this[i];
            var n = plane.normal;
            var e = box.extents;
            var reach = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (plane.GetDistanceToPoint(box.center) < -reach)
                return false;
        }
        return true;
    }

    public bool Contains(Vector3 point)
    {
        for (var i = 0; i < 6; i++)
        {
            if (this[i].GetDistanceToPoint(point) < 0f)
                return false;
        }
        return true;
    }

    private static Plane PlaneOf(Vector4 coefficients)
    {
        var normal = new Vector3(coefficients.X, coefficients.Y, coefficients.Z);
        var length = normal.Length();
        return new Plane(normal, coefficients.W / length);
    }
}
