using System.Numerics;

namespace Vantor;

/// <summary>
/// Makes a desktop behave as a phone held in landscape like a steering wheel: the primary mouse button is a
/// finger (id 0) at the mouse position, and the left/right arrows or A/D tilt a simulated accelerometer about
/// the screen's normal. Resting upright the gravity vector reads (0, −1, 0); tilted by θ to the right it reads
/// (sin θ, −cos θ, 0), so x is the steering tilt the touch controls read. The mouse and the keys stand in only for
/// what the device lacks: a device that reports fingers of its own (a touch screen, a script) keeps them and its
/// mouse is no finger then, and one that reports an accelerometer keeps its readings.
/// </summary>
internal sealed class MobileEmulation
{
    /// <summary>Gravity along x at full tilt, in g (a tilt of 30°).</summary>
    public const float TiltLimit = 0.5f;

    /// <summary>How fast the tilt follows the keys, in g per second: full tilt in a quarter of a second.</summary>
    public const float TiltSpeed = 2f;

    private float tilt;

    public void Reset() => tilt = 0f;

    /// <summary>Adds the mouse finger and the tilted accelerometer where the device reports none of its own.</summary>
    public void Apply(RawInputState raw, float deltaTime)
    {
        if (raw.Touches.IsEmpty && raw.IsMouseButtonHeld(0))
        {
            raw.AddTouch(new RawTouch(0, raw.MousePosition));
        }
        bool right = raw.IsKeyHeld(KeyCode.RightArrow) || raw.IsKeyHeld(KeyCode.D);
        bool left = raw.IsKeyHeld(KeyCode.LeftArrow) || raw.IsKeyHeld(KeyCode.A);
        float target = ((right ? 1f : 0f) - (left ? 1f : 0f)) * TiltLimit;
        tilt = Mathf.MoveTowards(tilt, target, TiltSpeed * deltaTime);
        // Zero is what a device without an accelerometer reports; a real one always feels gravity.
        if (raw.Acceleration == Vector3.Zero)
        {
            raw.Acceleration = PhoneTilt.Gravity(tilt);
        }
    }
}
