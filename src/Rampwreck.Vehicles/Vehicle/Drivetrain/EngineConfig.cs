using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>A car's engine: torque, revolutions, rev limiter, turbo, boost and automatic shift points.</summary>
public sealed class EngineConfig
{
    /// <summary>Whole-engine torque at the curve's factor 1, N·m; split over the drive wheels.</summary>
    public float MaxMotorTorque { get; set; } = 150f;

    /// <summary>Torque factor over engine revolutions in thousands.</summary>
    public AnimationCurve? MotorTorqueFromRpmCurve { get; set; }

    public float MaxRPM { get; set; } = 7000f;

    /// <summary>Idle revolutions and the lower bound of the target.</summary>
    public float MinRPM { get; set; } = 700f;

    /// <summary>Rate (per second) at which revolutions follow the target while revving up under throttle, and toward the cut-off target.</summary>
    public float RPMEngineToRPMWheelsFast { get; set; } = 15f;

    /// <summary>Rate (per second) at which revolutions follow the target otherwise.</summary>
    public float RPMEngineToRPMWheelsSlow { get; set; } = 4f;

    /// <summary>Top speed, m/s; 0 = none.</summary>
    public float SpeedLimit { get; set; }

    public float CutOffRPM { get; set; } = 6800f;

    public float TargetCutOffRPM { get; set; } = 6400f;

    /// <summary>Seconds one limiter cut lasts.</summary>
    public float CutOffTime { get; set; } = 0.1f;

    public bool EnableTurbo { get; set; }

    public float TurboIncreaseSpeed { get; set; } = 3f;

    /// <summary>Turbo spool-down rate, per second.</summary>
    public float TurboDecreaseSpeed { get; set; } = 10f;

    /// <summary>Extra torque share at full turbo.</summary>
    public float TurboAdditionalTorque { get; set; } = 0.2f;

    public bool EnableBoost { get; set; }

    /// <summary>Seconds of boost per car life.</summary>
    public float BoostAmount { get; set; } = 2f;

    /// <summary>Extra torque share while boosting.</summary>
    public float BoostAdditionalPower { get; set; } = 1f;

    /// <summary>Chance of a backfire per limiter cut or up-shift.</summary>
    public float ProbabilityBackfire { get; set; } = 0.2f;

    public float RPMToNextGear { get; set; } = 6500f;

    /// <summary>Hysteresis of the automatic down-shift, rpm.</summary>
    public float RPMToPrevGearDiff { get; set; } = 500f;

    /// <summary>
    /// Torque the engine takes from the crankshaft with the throttle closed, N·m at <see cref="MaxRPM"/> (friction and
    /// pumping), falling in proportion to nothing at <see cref="MinRPM"/>; in gear it brakes the drive wheels through
    /// the gear's ratio. 0 = no engine braking.
    /// </summary>
    public float EngineBrakeTorque { get; set; }
}
