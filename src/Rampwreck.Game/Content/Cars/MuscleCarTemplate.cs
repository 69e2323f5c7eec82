using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A 1650 kg rear-driven two-door coupe with a 5.7 litre V8 of 300 kW at 5800 rpm and 560 N·m at 4200 rpm, a
/// six-speed automatic box, ABS and traction control, on wide 275/40 R19 performance tyres.
/// </summary>
public static class MuscleCarTemplate
{
    public const string Name = "Muscle car";

    public static CarBlueprint Blueprint { get; } = new()
    {
        Name = Name,
        Mass = 1650f,
        // With the axles' own losses, balances the power near 255 km/h.
        Drag = 0.027f,
        BodySize = new Vector3(1.92f, 1.2f, 4.8f),
        // A long flat bonnet over the V8, a low fastback roof and a short deck with a kicked-up tail.
        Body = new BodyProfile
        {
            TopLine =
            [
                new(0f, 0.56f), new(0.015f, 0.64f), new(0.12f, 0.66f, GlassToNext: true), new(0.33f, 0.97f), new(0.37f, 1f),
                new(0.55f, 1f, GlassToNext: true), new(0.65f, 0.65f), new(0.98f, 0.58f), new(1f, 0.5f),
            ],
            BeltRear = 0.66f,
            BeltFront = 0.6f,
            Tumblehome = 0.3f,
            Grille = new Vector2(1.3f, 0.16f),
        },
        GroundClearance = 0.14f,
        // 54 % of the weight on the front axle, over the heavy engine.
        CenterOfMass = new Vector3(0f, 0.5f, 0.193f),
        EnginePosition = new Vector3(0f, 0.6f, 1.5f),
        DriverEyes = new Vector3(-0.4f, 1.05f, -0.25f),
        WheelRadius = 0.351f,
        WheelWidth = 0.275f,
        WheelMass = 24f,
        Travel = 0.18f,
        ForceAppPointDistance = 0.1f,
        ForwardFriction = Tyres.WideForward,
        SidewaysFriction = Tyres.SportSideways,
        // Three quarters of what a 275/40 R19 101 is rated to carry.
        NominalTyreLoad = 6100f,
        Front = new AxleBlueprint
        {
            Z = 1.55f,
            HalfTrack = 0.8f,
            SteerPercent = 1f,
            MaxBrakeTorque = 2100f,
            BrakeSpeed = 25f,
            Spring = 45000f,
            Damper = 3100f,
            AntiRollBar = 1f,
        },
        Rear = new AxleBlueprint
        {
            Z = -1.4f,
            HalfTrack = 0.8f,
            Drive = true,
            HandBrake = true,
            MaxBrakeTorque = 1000f,
            BrakeSpeed = 25f,
            Spring = 43000f,
            Damper = 2800f,
            AntiRollBar = 0.9f,
        },
        Engine = Engine,
        // Strong traction control: with the rear tyres spinning, 560 N·m would swing the tail round in any bend.
        // The slide is let out a little further than the others' before its growth is taken away: a muscle car's tail.
        Steer = () => CarSteering.Road(34f, tractionControl: 2f, driftLimitAngle: 17f),
        Gearbox = Gearbox,
        BodyColor = new Color(0.95f, 0.62f, 0.05f),
        ChromeBumpers = true,
        Sound = new CarSoundBlueprint { Cylinders = 8, Character = EngineCharacter.Muscle, Seed = 4 },
    };

    public static Template Template { get; } = CarTemplateBuilder.TemplateOf(Blueprint);

    private static EngineConfig Engine() => new()
    {
        // A broad hump of torque round 4200 rpm and power peaking at 5800, with a 6600 rpm limit.
        MaxMotorTorque = 560f,
        MotorTorqueFromRpmCurve = Curves.Through((0.7f, 0.85f), (1.5f, 0.85f), (2.5f, 0.9f), (3.5f, 0.97f), (4.2f, 1f), (5f, 0.96f), (5.8f, 0.88f), (6.3f, 0.75f), (6.6f, 0.5f)),
        MinRPM = 700f,
        MaxRPM = 6600f,
        CutOffRPM = 6500f,
        TargetCutOffRPM = 6200f,
        RPMToNextGear = 6200f,
        RPMToPrevGearDiff = 2800f,
        // Friction and pumping of the closed-throttle 5.7 litre V8 near its limiter.
        EngineBrakeTorque = 70f,
    };

    private static GearboxConfig Gearbox() => new()
    {
        // Tall and close: even first gear asks no more of the rear tyres than they can put down.
        GearsRatio = [1.7f, 1.4f, 1.2f, 1.03f, 0.92f, 0.83f],
        MainRatio = 3.42f,
        ReversGearRatio = 2.9f,
    };
}
