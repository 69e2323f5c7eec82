using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// The sky's colour by direction: the horizon colour at eye level, blending to the top colour overhead and to the
/// ground colour straight down. The blend runs steeply near the horizon (a power below one), as a hazy sky does.
/// </summary>
internal readonly record struct SkyGradient(Color Top, Color Horizon, Color Ground)
{
    private const float AboveExponent = 0.6f;
    private const float BelowExponent = 0.4f;

    /// <param name="direction">A unit vector in world space.</param>
    public Color At(Vector3 direction)
    {
        var height = Math.Clamp(direction.Y, -1f, 1f);
        return height >= 0f
            ? Color.LerpUnclamped(Horizon, Top, MathF.Pow(height, AboveExponent))
            : Color.LerpUnclamped(Horizon, Ground, MathF.Pow(-height, BelowExponent));
    }
}
