using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// The long section of a drivable course, as points of (distance ahead, height) in metres: straights at a slope and
/// bends that turn the slope gradually, so a car meets no kink that would catch its belly or bumper. Slopes are in
/// degrees, positive rising ahead.
/// </summary>
public sealed class CourseProfile
{
    /// <summary>Metres of arc per point in a bend: short enough for a 2.5 m wheelbase to roll smoothly.</summary>
    private const float BendStep = 0.75f;

    private readonly List<Vector2> points = new();

    private CourseProfile(Vector2 start, float slope)
    {
        points.Add(start);
        Slope = slope;
    }

    /// <summary>The slope at the end of the profile so far, degrees.</summary>
    public float Slope { get; private set; }

    public Vector2 End => points[^1];

    /// <summary>(distance ahead, height) of every point, in order.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>A profile that starts at <paramref name="ahead"/> metres, <paramref name="height"/> up, heading at <paramref name="slope"/>.</summary>
    public static CourseProfile StartAt(float ahead, float height, float slope = 0f) => new(new Vector2(ahead, height), slope);

    /// <summary>On at the current slope for <paramref name="length"/> metres of ground.</summary>
    public CourseProfile Straight(float length)
    {
        points.Add(End + Direction(Slope) * length);
        return this;
    }

    /// <summary>On for <paramref name="length"/> metres of ground while the slope turns evenly to <paramref name="toSlope"/>.</summary>
    public CourseProfile Bend(float length, float toSlope)
    {
        var steps = BendSteps(length);
        for (var i = 1; i <= steps; i++)
            points.Add(End + Direction(MiddleSlope(Slope, toSlope, i, steps)) * (length / steps));
        Slope = toSlope;
        return this;
    }

    /// <summary>
    /// On at the current slope, then a bend of <paramref name="length"/> metres to <paramref name="toSlope"/> that ends
    /// at the height <paramref name="height"/>: how a slope comes down level onto a road at a given height.
    /// </summary>
    public CourseProfile BendInto(float length, float toSlope, float height)
    {
        var steps = BendSteps(length);
        var rise = 0f;
        for (var i = 1; i <= steps; i++)
            rise += Direction(MiddleSlope(Slope, toSlope, i, steps)).Y * (length / steps);
        return StraightTo(height - rise).Bend(length, toSlope);
    }

    /// <summary>On until the height reaches <paramref name="height"/> at the current slope, which must head that way.</summary>
    public CourseProfile StraightTo(float height)
    {
        var rise = MathF.Sin(Slope * MathF.PI / 180f);
        if (MathF.Abs(rise) < 1e-4f || (height - End.Y) / rise < 0f)
            throw new InvalidOperationException($"A course at {Slope}° never reaches the height {height} m from {End.Y} m.");
        return Straight((height - End.Y) / rise);
    }

    /// <summary>The height under the point <paramref name="ahead"/> metres along, between the profile's points.</summary>
    public float HeightAt(float ahead)
    {
        if (ahead <= points[0].X)
            return points[0].Y;
        for (var i = 1; i < points.Count; i++)
        {
            if (ahead <= points[i].X)
            {
                var (a, b) = (points[i - 1], points[i]);
                return b.X - a.X < 1e-6f ? b.Y : a.Y + (b.Y - a.Y) * (ahead - a.X) / (b.X - a.X);
            }
        }
        return points[^1].Y;
    }

    private static int BendSteps(float length) => Math.Max(1, (int)MathF.Ceiling(length / BendStep));

    /// <summary>Each chord of a bend heads at the slope halfway through its own part of the bend.</summary>
    private static float MiddleSlope(float from, float to, int step, int steps) => from + (to - from) * (step - 0.5f) / steps;

    private static Vector2 Direction(float slope)
    {
        var radians = slope * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
