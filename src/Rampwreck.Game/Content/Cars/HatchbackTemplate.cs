using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Every player's first car and the vehicle layer's test car: a 1300 kg front-engined, front-driven five-door hatchback with a 1.6 litre engine of about 85 kW
/// at 6000 rpm and 150 N·m, a five-speed automatic box, ABS and traction control, on 195/55 R16 road tyres.
/// </summary>
public static class HatchbackTemplate
{
    public const string Name = "Hatchback";

    public static CarBlueprint Blueprint { get; } = new()
    {
        Name = Name,
        Mass = 1300f,
        // Resistance growing with speed (air, tyres) that, with the axles' own losses, balances 85 kW near 190 km/h.
        Drag = 0.014f,
        BodySize = new Vector3(1.75f, 1.25f, 4.05f),
        // Two boxes: a short sloping bonnet, a long roof and a near-upright tailgate glazed above the belt.
        Body = new BodyProfile
        {
            TopLine =
            [
                new(0f, 0.5f), new(0.015f, 0.64f, GlassToNext: true), new(0.11f, 0.95f), new(0.15f, 1f),
                new(0.54f, 1f, GlassToNext: true), new(0.7f, 0.6f), new(0.95f, 0.5f), new(1f, 0.4f),
            ],
            BeltRear = 0.6f,
            BeltFront = 0.56f,
            Pillars = [0.4f],
        },
        GroundClearance = 0.2f,
        // 61 % of the weight on the front axle, 0.5 m up.
        CenterOfMass = new Vector3(0f, 0.5f, 0.3f),
        EnginePosition = new Vector3(0f, 0.65f, 1.5f),
        DriverEyes = new Vector3(-0.37f, 1.15f, -0.15f),
        WheelRadius = 0.316f,
        WheelWidth = 0.195f,
        WheelMass = 18f,
        Travel = 0.2f,
        ForceAppPointDistance = 0.12f,
        ForwardFriction = Tyres.RoadForward,
        SidewaysFriction = Tyres.RoadSideways,
        // Three quarters of what a 195/55 R16 87 is rated to carry; the front tyres (3.9 kN at rest) grip a little
        // less per newton than the rear ones (2.5 kN), which keeps the car understeering.
        NominalTyreLoad = 4000f,
        Front = new AxleBlueprint
        {
            Z = 1.3f,
            HalfTrack = 0.75f,
            SteerPercent = 1f,
            Drive = true,
            // What the front tyres can take at a full stop (the load moved forward): more would only lock them into
            // the anti-lock rule's on-off cycling, which stops the car later than brakes at the limit.
            MaxBrakeTorque = 1600f,
            BrakeSpeed = 25f,
            Spring = 35000f,
            Damper = 2800f,
            // Most of the roll stiffness at the front keeps the rear tyres evenly loaded, so the front lets go first.
            AntiRollBar = 1.5f,
        },
        Rear = new AxleBlueprint
        {
            Z = -1.25f,
            HalfTrack = 0.74f,
            HandBrake = true,
            // The hand brake works these brakes at their full torque and must hold the car on 20° (690 N·m a wheel),
            // so the split is 68/32 rather than the ideal 78/22; the anti-lock rule, releasing a wheel at its grip
            // peak, keeps the over-braked rear from locking.
            MaxBrakeTorque = 750f,
            BrakeSpeed = 25f,
            Spring = 26000f,
            Damper = 2000f,
            AntiRollBar = 0.5f,
            DependentSuspension = true,
        },
        Engine = Engine,
        Steer = () => CarSteering.Road(35f),
        Gearbox = Gearbox,
    };

    public static Template Template { get; } = CarTemplateBuilder.TemplateOf(Blueprint);

    private static EngineConfig Engine() => new()
    {
        // Net of the gearbox losses; the low end stands for the torque converter's multiplication at launch.
        MaxMotorTorque = 150f,
        MotorTorqueFromRpmCurve = Curves.Through((0.7f, 0.85f), (1.5f, 0.85f), (2.5f, 0.9f), (4f, 1f), (5f, 0.97f), (6f, 0.9f), (6.5f, 0.82f), (7f, 0.6f)),
        MinRPM = 750f,
        MaxRPM = 7000f,
        CutOffRPM = 6800f,
        TargetCutOffRPM = 6400f,
        RPMToNextGear = 6200f,
        RPMToPrevGearDiff = 3000f,
        // Friction and pumping of a closed-throttle 1.6 litre engine near the limiter.
        EngineBrakeTorque = 30f,
    };

    private static GearboxConfig Gearbox() => new()
    {
        GearsRatio = [3.36f, 2.05f, 1.39f, 1.05f, 0.86f],
        MainRatio = 4.06f,
        ReversGearRatio = 3.2f,
    };
}
