using Vantor;

namespace Rampwreck.Game;

/// <summary>The cars' tuning curves, written as the points they pass through.</summary>
public static class Curves
{
    /// <summary>A curve through the points with straight tangents between neighbours.</summary>
    public static AnimationCurve Through(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            float slope = after.Time > before.Time ? (after.Value - before.Value) / (after.Time - before.Time) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }
}
