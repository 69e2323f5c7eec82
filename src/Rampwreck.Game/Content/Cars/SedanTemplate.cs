using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A 1450 kg front-driven four-door saloon with a 1.5 litre turbocharged engine of 111 kW near 5700 rpm and 240 N·m
/// from 2000 rpm, a six-speed automatic box, ABS and traction control, on 215/55 R17 road tyres.
/// </summary>
public static class SedanTemplate
{
    public const string Name = "Sedan";

    public static CarBlueprint Blueprint { get; } = new()
    {
        Name = Name,
        Mass = 1450f,
        // With the axles' own losses, balances the power near 200 km/h.
        Drag = 0.015f,
        BodySize = new Vector3(1.8f, 1.28f, 4.65f),
        // Three boxes: bonnet, a cabin with a raked rear window, and a boot deck.
        Body = new BodyProfile
        {
            TopLine =
            [
                new(0f, 0.55f), new(0.02f, 0.62f), new(0.2f, 0.65f, GlassToNext: true), new(0.32f, 0.97f), new(0.35f, 1f),
                new(0.62f, 1f, GlassToNext: true), new(0.76f, 0.64f), new(0.97f, 0.55f), new(1f, 0.46f),
            ],
            BeltRear = 0.64f,
            BeltFront = 0.58f,
            Pillars = [0.5f],
        },
        GroundClearance = 0.17f,
        // 60 % of the weight on the front axle.
        CenterOfMass = new Vector3(0f, 0.52f, 0.295f),
        EnginePosition = new Vector3(0f, 0.6f, 1.6f),
        DriverEyes = new Vector3(-0.38f, 1.12f, -0.1f),
        WheelRadius = 0.334f,
        WheelWidth = 0.215f,
        WheelMass = 20f,
        Travel = 0.2f,
        ForceAppPointDistance = 0.12f,
        ForwardFriction = Tyres.RoadForward,
        SidewaysFriction = Tyres.RoadSideways,
        // Three quarters of what a 215/55 R17 94 is rated to carry.
        NominalTyreLoad = 4900f,
        Front = new AxleBlueprint
        {
            Z = 1.375f,
            HalfTrack = 0.78f,
            SteerPercent = 1f,
            Drive = true,
            MaxBrakeTorque = 1700f,
            BrakeSpeed = 25f,
            Spring = 34000f,
            Damper = 2700f,
            AntiRollBar = 1f,
        },
        Rear = new AxleBlueprint
        {
            Z = -1.325f,
            HalfTrack = 0.77f,
            HandBrake = true,
            MaxBrakeTorque = 850f,
            BrakeSpeed = 25f,
            Spring = 26000f,
            Damper = 2000f,
            AntiRollBar = 0.8f,
        },
        Engine = Engine,
        Steer = () => CarSteering.Road(35f),
        Gearbox = Gearbox,
        BodyColor = new Color(0.55f, 0.57f, 0.6f),
        ChromeBumpers = true,
        // A turbocharged four pulling to its limit: keener than the hatchback's economy four.
        Sound = new CarSoundBlueprint { Cylinders = 4, Character = EngineCharacter.Sport, Seed = 2 },
    };

    public static Template Template { get; } = CarTemplateBuilder.TemplateOf(Blueprint);

    private static EngineConfig Engine() => new()
    {
        // The turbocharger's plateau from 2000 to 3500 rpm, falling off toward the 6500 rpm limit.
        MaxMotorTorque = 240f,
        MotorTorqueFromRpmCurve = Curves.Through((0.7f, 0.6f), (1.5f, 0.9f), (2f, 1f), (3.5f, 1f), (4.5f, 0.93f), (5.5f, 0.8f), (6f, 0.72f), (6.5f, 0.55f)),
        MinRPM = 750f,
        MaxRPM = 6500f,
        CutOffRPM = 6300f,
        TargetCutOffRPM = 6000f,
        RPMToNextGear = 5900f,
        RPMToPrevGearDiff = 2800f,
        // Friction and pumping of the closed-throttle 1.5 litre near its limiter.
        EngineBrakeTorque = 30f,
    };

    private static GearboxConfig Gearbox() => new()
    {
        // A tall first gear: a short one would spin the front tyres faster than traction control can catch them.
        GearsRatio = [2.6f, 1.8f, 1.38f, 1.1f, 0.92f, 0.8f],
        MainRatio = 4f,
        ReversGearRatio = 3.4f,
    };
}
