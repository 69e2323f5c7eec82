using System.Numerics;

namespace Vantor;

/// <summary>2D rectangle from a corner (x, y) with width and height; in screen and GUI space y grows downward.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect zero => default;

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Moving xMin keeps xMax where it is (the width changes); the same holds for the other edges.</summary>
    public float xMin
    {
        readonly get => x;
        set
        {
            float right = xMax;
            x = value;
            width = right - value;
        }
    }

    public float xMax { readonly get => x + width; set => width = value - x; }

    public float yMin
    {
        readonly get => y;
        set
        {
            float bottom = yMax;
            y = value;
            height = bottom - value;
        }
    }

    public float yMax { readonly get => y + height; set => height = value - y; }

    public Vector2 position
    {
        readonly get => new(x, y);
        set => (x, y) = (value.X, value.Y);
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set => (width, height) = (value.X, value.Y);
    }

    /// <summary>Moving the centre keeps the size.</summary>
    public Vector2 center
    {
        readonly get => new(x + width * 0.5f, y + height * 0.5f);
        set => (x, y) = (value.X - width * 0.5f, value.Y - height * 0.5f);
    }

    public readonly Vector2 min => new(xMin, yMin);

    public readonly Vector2 max => new(xMax, yMax);

    /// <summary>Half-open test: the min edges belong to the rectangle, the max edges to its neighbours.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>True when the interiors overlap; rectangles that only share an edge do not.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;
}
