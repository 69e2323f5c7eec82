using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A 1250 kg low, wide two-seat coupe driving all four wheels from a high-revving 3.8 litre engine of 240 kW at
/// 7800 rpm and 320 N·m from 5500 rpm, through a six-speed box, on 265/35 R19 performance tyres and stiff springs.
/// </summary>
public static class SportsCarTemplate
{
    public const string Name = "Sports car";

    public static CarBlueprint Blueprint { get; } = new()
    {
        Name = Name,
        Mass = 1250f,
        // With the axles' own losses, balances the power near 270 km/h.
        Drag = 0.025f,
        BodySize = new Vector3(1.95f, 1.13f, 4.45f),
        // A wedge: a low pointed nose, a long raked windscreen, a short roof and a high tail.
        Body = new BodyProfile
        {
            TopLine =
            [
                new(0f, 0.6f), new(0.015f, 0.67f), new(0.1f, 0.69f, GlassToNext: true), new(0.3f, 0.97f), new(0.34f, 1f),
                new(0.5f, 1f, GlassToNext: true), new(0.66f, 0.56f), new(0.96f, 0.38f), new(1f, 0.34f),
            ],
            BeltRear = 0.62f,
            BeltFront = 0.55f,
            Tumblehome = 0.4f,
            CornerPull = 0.12f,
            Grille = new Vector2(1f, 0.1f),
        },
        GroundClearance = 0.12f,
        // 45 % of the weight on the front axle, low down.
        CenterOfMass = new Vector3(0f, 0.42f, -0.13f),
        EnginePosition = new Vector3(0f, 0.5f, 1.3f),
        DriverEyes = new Vector3(-0.4f, 0.98f, -0.35f),
        WheelRadius = 0.334f,
        WheelWidth = 0.265f,
        WheelMass = 22f,
        Travel = 0.14f,
        ForceAppPointDistance = 0.08f,
        ForwardFriction = Tyres.SportForward,
        SidewaysFriction = Tyres.SportSideways,
        // Three quarters of what a 265/35 R19 98 is rated to carry.
        NominalTyreLoad = 5500f,
        Front = new AxleBlueprint
        {
            Z = 1.3f,
            HalfTrack = 0.84f,
            SteerPercent = 1f,
            Drive = true,
            MaxBrakeTorque = 1300f,
            BrakeSpeed = 25f,
            Spring = 40000f,
            Damper = 2700f,
            AntiRollBar = 1.2f,
        },
        Rear = new AxleBlueprint
        {
            Z = -1.3f,
            HalfTrack = 0.85f,
            Drive = true,
            HandBrake = true,
            MaxBrakeTorque = 800f,
            BrakeSpeed = 25f,
            Spring = 49000f,
            Damper = 3300f,
            AntiRollBar = 1f,
        },
        Engine = Engine,
        Steer = () => CarSteering.Road(32f),
        Gearbox = Gearbox,
        BodyColor = new Color(0.08f, 0.45f, 0.85f),
        Sound = new CarSoundBlueprint { Cylinders = 6, Character = EngineCharacter.Sport, Seed = 5 },
    };

    public static Template Template { get; } = CarTemplateBuilder.TemplateOf(Blueprint);

    private static EngineConfig Engine() => new()
    {
        // Little below 3000 rpm; the pull builds to a plateau from 5500 and holds nearly to the 8600 rpm limit.
        MaxMotorTorque = 320f,
        MotorTorqueFromRpmCurve = Curves.Through((0.9f, 0.6f), (2f, 0.72f), (3f, 0.8f), (4.5f, 0.92f), (5.5f, 1f), (6.5f, 1f), (7.3f, 0.96f), (7.8f, 0.92f), (8.3f, 0.8f), (8.6f, 0.5f)),
        MinRPM = 900f,
        MaxRPM = 8600f,
        CutOffRPM = 8500f,
        TargetCutOffRPM = 8200f,
        RPMToNextGear = 8200f,
        RPMToPrevGearDiff = 3500f,
        // Friction and pumping of the closed-throttle 3.8 litre near its limiter.
        EngineBrakeTorque = 55f,
    };

    private static GearboxConfig Gearbox() => new()
    {
        GearsRatio = [3.3f, 2.2f, 1.65f, 1.3f, 1.06f, 0.9f],
        MainRatio = 3.9f,
        ReversGearRatio = 3f,
        ChangeUpGearTime = 0.15f,
        ChangeDownGearTime = 0.1f,
    };
}
