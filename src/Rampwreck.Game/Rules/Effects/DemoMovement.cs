using System.Globalization;
using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// A free flyer for trying the speed lines: the movement axes push it sideways and up, Left Shift forward and
/// Space back; its speed fades by 60 % each second and is logged every frame.
/// </summary>
public sealed class DemoMovement : Script
{
    /// <summary>Fraction of the speed kept after one second without input.</summary>
    private const float SpeedKeptPerSecond = 0.4f;

    /// <summary>m/s².</summary>
    public float Acceleration = 5f;

    /// <summary>m/s, world space.</summary>
    public Vector3 Speed;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var push = transform.right * Input.GetAxis("Horizontal") + transform.up * Input.GetAxis("Vertical");
        if (Input.GetKey(KeyCode.LeftShift))
            push += transform.forward;
        if (Input.GetKey(KeyCode.Space))
            push -= transform.forward;
        Speed = Speed * MathF.Pow(SpeedKeptPerSecond, dt) + push * (Acceleration * dt);
        transform.position += Speed * dt;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "speed: ({0:F2}, {1:F2}, {2:F2})", Speed.X, Speed.Y, Speed.Z));
    }
}
