using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A 1900 kg double-cab pickup with an open bed, driving all four wheels through a six-speed automatic box from a
/// 3.0 litre diesel of 154 kW at 3200 rpm and 500 N·m from 1500 rpm, on tall 265/65 R17 all-terrain tyres, with a
/// rigid rear axle on stiff springs.
/// </summary>
public static class PickupTemplate
{
    public const string Name = "Pickup";

    public static CarBlueprint Blueprint { get; } = new()
    {
        Name = Name,
        Mass = 1900f,
        // A tall flat front and the open bed: much more air to push than a car's; it balances the power near 180 km/h.
        Drag = 0.026f,
        BodySize = new Vector3(1.9f, 1.55f, 5.3f),
        // A long flat bonnet, an upright cab of two rows and a bed behind it closed by the tailgate.
        Body = new BodyProfile
        {
            TopLine =
            [
                new(0f, 0.6f), new(0.37f, 0.6f, GlassToNext: true), new(0.38f, 0.98f), new(0.39f, 1f),
                new(0.64f, 1f, GlassToNext: true), new(0.73f, 0.66f), new(0.98f, 0.63f), new(1f, 0.56f),
            ],
            BeltRear = 0.6f,
            BeltFront = 0.65f,
            Tumblehome = 0.15f,
            Pillars = [0.52f],
            Bed = new CargoBed(0.012f, 0.36f, 0.36f),
            ArchGap = 0.05f,
            CornerPull = 0.05f,
            Grille = new Vector2(1.1f, 0.3f),
        },
        GroundClearance = 0.28f,
        // 56 % of the weight on the front axle, high up in the tall body.
        CenterOfMass = new Vector3(0f, 0.75f, 0.44f),
        EnginePosition = new Vector3(0f, 0.9f, 1.9f),
        DriverEyes = new Vector3(-0.4f, 1.55f, 0.35f),
        WheelRadius = 0.39f,
        WheelWidth = 0.265f,
        WheelMass = 30f,
        Travel = 0.25f,
        // A high roll centre, so the tall body leans no more than a car's does.
        ForceAppPointDistance = 0.3f,
        ForwardFriction = Tyres.AllTerrainForward,
        SidewaysFriction = Tyres.AllTerrainSideways,
        // Three quarters of what a 265/65 R17 112 is rated to carry.
        NominalTyreLoad = 8200f,
        Front = new AxleBlueprint
        {
            Z = 1.8f,
            HalfTrack = 0.8f,
            SteerPercent = 1f,
            Drive = true,
            MaxBrakeTorque = 2300f,
            BrakeSpeed = 25f,
            Spring = 36000f,
            Damper = 3100f,
            AntiRollBar = 1.5f,
        },
        Rear = new AxleBlueprint
        {
            Z = -1.3f,
            HalfTrack = 0.8f,
            Drive = true,
            HandBrake = true,
            MaxBrakeTorque = 1300f,
            BrakeSpeed = 25f,
            Spring = 38000f,
            Damper = 2800f,
            AntiRollBar = 1.2f,
            DependentSuspension = true,
        },
        Engine = Engine,
        Steer = () => CarSteering.Road(33f),
        Gearbox = Gearbox,
        BodyColor = new Color(0.2f, 0.33f, 0.22f),
        ChromeBumpers = true,
        Sound = new CarSoundBlueprint { Cylinders = 6, Character = EngineCharacter.Diesel, Seed = 3 },
    };

    public static Template Template { get; } = CarTemplateBuilder.TemplateOf(Blueprint);

    private static EngineConfig Engine() => new()
    {
        // All the pull at the bottom, from 1500 to 2800 rpm, tailing off to a 4400 rpm limit.
        MaxMotorTorque = 500f,
        MotorTorqueFromRpmCurve = Curves.Through((0.7f, 0.55f), (1.2f, 0.85f), (1.5f, 1f), (2.8f, 1f), (3.4f, 0.86f), (3.8f, 0.72f), (4.2f, 0.55f), (4.5f, 0.3f)),
        MinRPM = 700f,
        MaxRPM = 4500f,
        CutOffRPM = 4400f,
        TargetCutOffRPM = 4100f,
        RPMToNextGear = 3900f,
        RPMToPrevGearDiff = 1800f,
        // Friction and pumping of the closed-throttle 3.0 litre diesel near its limiter.
        EngineBrakeTorque = 45f,
    };

    private static GearboxConfig Gearbox() => new()
    {
        GearsRatio = [3.6f, 2.3f, 1.55f, 1.18f, 0.95f, 0.78f],
        MainRatio = 3.7f,
        ReversGearRatio = 3.8f,
    };
}
