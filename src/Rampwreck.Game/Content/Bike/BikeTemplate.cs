using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The game's two-wheeler: a 190 kg road bike with a 600 cc four of about 60 kW at 10,000 rpm, a six-speed
/// automatic box and ABS, with its 75 kg rider, who leans it into turns and throws it off on a hard knock.
/// </summary>
public static class BikeTemplate
{
    public const string Name = "Bike";

    /// <summary>Bike and rider, kg.</summary>
    public const float Mass = 265f;

    public static Template Template { get; } = new(Name, BikeBuilder.Build);

    /// <summary>An in-line four revving high, played by the engine synthesiser.</summary>
    public static CarSoundBlueprint Sound { get; } = new() { Cylinders = 4, Character = EngineCharacter.Sport, Seed = 6 };

    public static EngineConfig Engine() => new()
    {
        MaxMotorTorque = 48f,
        MotorTorqueFromRpmCurve = Curves.Through((1f, 0.7f), (4f, 0.8f), (7f, 0.95f), (9f, 1f), (10.5f, 0.9f), (11.5f, 0.7f)),
        MinRPM = 1200f,
        MaxRPM = 11500f,
        CutOffRPM = 11200f,
        TargetCutOffRPM = 10600f,
        RPMToNextGear = 10200f,
        RPMToPrevGearDiff = 4500f,
        EngineBrakeTorque = 12f,
    };

    public static GearboxConfig Gearbox() => new()
    {
        GearsRatio = [2.6f, 1.9f, 1.5f, 1.25f, 1.08f, 0.96f],
        MainRatio = 5f,
        ReversGearRatio = 2.6f,
    };

    /// <summary>Full lock at walking pace easing off with speed; the drift helps stay mild, a bike does not slide like a car.</summary>
    public static SteerConfig Steer() => CarSteering.Road(30f, tractionControl: 1.5f, driftLimitAngle: 8f);

    /// <summary>Upright at rest, leaning up to 45° from 25 m/s; the roll rate grows with the lean still to go, so it settles without rocking.</summary>
    public static BikeConfig Balance() => new()
    {
        SpeedRollAngle = Curves.Through((0f, 0f), (3f, 10f), (10f, 30f), (25f, 45f), (60f, 45f)),
        RollAngualrLimit = Curves.Through((0f, 0f), (2f, 0.3f), (10f, 1.2f), (30f, 2.5f), (90f, 3f)),
    };
}
