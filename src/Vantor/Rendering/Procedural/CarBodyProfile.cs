using System.Numerics;

namespace Vantor;

/// <summary>Turns points of a box into a simple car silhouette: bonnet and boot lower than the cabin, cabin sides leaning in.</summary>
internal static class CarBodyProfile
{
    private const float BonnetHeightShare = 0.6f;
    private const float CabinLean = 0.15f;

    /// <summary>The shaped position of <paramref name="point"/> of a box centred on the origin with the given size.</summary>
    public static Vector3 Shape(Vector3 point, float height, float length)
    {
        var along = point.Z / length + 0.5f;
        var up = point.Y / height + 0.5f;
        var cabin = Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.22f, 0.38f, along)) * (1f - Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.72f, 0.86f, along)));
        // The lower half is the full-width hull; the upper half rises to the roof in the cabin and only a little elsewhere.
        var topShare = Mathf.LerpUnclamped(BonnetHeightShare, 1f, cabin);
        var shapedUp = up <= 0.5f ? up : 0.5f + (up - 0.5f) * (topShare - 0.5f) / 0.5f;
        var upperShare = MathF.Max(0f, shapedUp - 0.5f) / 0.5f;
        var lean = 1f - CabinLean * upperShare * cabin;
        return new Vector3(point.X * lean, (shapedUp - 0.5f) * height, point.Z);
    }
}
