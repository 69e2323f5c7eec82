using System.Numerics;

namespace Vantor;

/// <summary>
/// The accelerometer of a phone held upright in landscape like a steering wheel and tilted about the screen's normal
/// (see <see cref="RawInputState.Acceleration"/> for the frame): the reading a simulated accelerometer reports.
/// </summary>
public static class PhoneTilt
{
    /// <summary>
    /// The gravity vector, in g, of a phone tilted so that gravity along the screen's x is <paramref name="sideways"/>
    /// g (positive tilted to the right; clamped to −1..1): (x, −√(1 − x²), 0), one g long, pointing down the screen.
    /// </summary>
    public static Vector3 Gravity(float sideways)
    {
        float x = float.IsNaN(sideways) ? 0f : Mathf.Clamp(sideways, -1f, 1f);
        return new Vector3(x, -MathF.Sqrt(1f - x * x), 0f);
    }
}
