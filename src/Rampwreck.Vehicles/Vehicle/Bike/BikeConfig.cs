using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A two-wheeler's balance and crash tuning, owned by its <see cref="BikeController"/>.</summary>
public sealed class BikeConfig
{
    /// <summary>Full lean angle, degrees, by speed (m/s).</summary>
    public AnimationCurve? SpeedRollAngle;

    /// <summary>Roll rate, rad/s, by the absolute lean error in degrees.</summary>
    public AnimationCurve? RollAngualrLimit;

    /// <summary>Sideways shift of both wheels at a lean of 90°, m: the round tyre profile rolling onto its side.</summary>
    public float WheelOffsetInMaxRoll = 0.1f;

    /// <summary>Height difference of the two wheels, m, at which the rider's weight shift is cancelled.</summary>
    public float MaxHeightDiffWheelsForChangeCom = 1f;

    /// <summary>Pitch-rate gain in the air, rad/s per second of full pitch input.</summary>
    public float MaxPitchAngularInAir = 2f;

    /// <summary>Yaw-rate gain in the air, rad/s per second of full steer input.</summary>
    public float MaxYawAngularInAir = 2f;

    /// <summary>Backward speed on the ground, m/s, that counts as a crash.</summary>
    public float MaxReverseSpeedForCrash = 5f;

    /// <summary>Squared change of the body-frame velocity within one physics step, (m/s)², that counts as a crash.</summary>
    public float MaxSqrGForceForCrash = 100f;

    /// <summary>Backward crawl speed, m/s, at full brake pedal in reverse.</summary>
    public float TargetReverseSpeed = 3f;
}
