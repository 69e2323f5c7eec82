using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>Where a car points and how far its travel strays from that, seen from above.</summary>
public static class CarAttitude
{
    /// <summary>Below this speed (m/s) the direction of travel means little, so the body slip reads 0.</summary>
    public const float LeastSpeedForBodySlip = 3f;

    /// <summary>Degrees from world +Z to the car's forward axis in the horizontal plane, positive turning right, −180..180.</summary>
    public static float Heading(CarController car)
    {
        var forward = car.transform.forward;
        return MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
    }

    /// <summary>Degrees (0..180) between the heading and the horizontal velocity; 0 below <see cref="LeastSpeedForBodySlip"/>.</summary>
    public static float BodySlip(CarController car)
    {
        var velocity = car.RB.velocity;
        var travel = new Vector2(velocity.X, velocity.Z);
        if (travel.Length() < LeastSpeedForBodySlip)
            return 0f;
        float direction = MathF.Atan2(travel.X, travel.Y) * Mathf.Rad2Deg;
        return MathF.Abs(Mathf.DeltaAngle(Heading(car), direction));
    }
}
