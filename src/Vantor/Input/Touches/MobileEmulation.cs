using System.Numerics;

namespace Vantor;

/// <summary>
/// Makes a desktop behave as a phone held in landscape like a steering wheel: the primary mouse button is a
/// finger (id 0) at the mouse position, and the left/right arrows or A/D tilt a simulated accelerometer about
/// the screen's normal. Resting upright the gravity vector reads (0, −1, 0); tilted by θ to the right it reads
/// (sin θ, −cos θ, 0), so x is the steering tilt the touch controls read.
/// </summary>
internal sealed class MobileEmulation
{
    /// <summary>Gravity along x at full tilt, in g (a tilt of 30°).</summary>
    public const float TiltLimit = 0.5f;

    /// <summary>How fast the tilt follows the keys, in g per second: full tilt in a quarter of a second.</summary>
    public const float TiltSpeed = 2f;

    private float tilt;

    public void Reset() => tilt = 0f;

    /// <summary>Replaces the reported touches and acceleration with the emulated ones.</summary>
    public void Apply(RawInputState raw, float deltaTime)
    {
        raw.ClearTouches();
        if (raw.IsMouseButtonHeld(0))
        {
            raw.AddTouch(new RawTouch(0, raw.MousePosition));
        }
        bool right = raw.IsKeyHeld(KeyCode.RightArrow) || raw.IsKeyHeld(KeyCode.D);
        bool left = raw.IsKeyHeld(KeyCode.LeftArrow) || raw.IsKeyHeld(KeyCode.A);
        float target = ((right ? 1f : 0f) - (left ? 1f : 0f)) * TiltLimit;
        tilt = Mathf.MoveTowards(tilt, target, TiltSpeed * deltaTime);
        raw.Acceleration = new Vector3(tilt, -MathF.Sqrt(1f - tilt * tilt), 0f);
    }
}
