using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The test car: a 1300 kg front-engined, front-driven five-door hatchback with a 1.6 litre engine of about 85 kW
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
        // Road tyre at its nominal load: peak braking grip 1.15 near 15 % slip, peak cornering grip 1 near 8° slip
        // angle; locked it slides at 0.8, and sideways it keeps 0.9, so a sliding rear does not snap round.
        ForwardFriction = new WheelFrictionCurve(0.15f, 1.15f, 0.8f, 0.8f),
        SidewaysFriction = new WheelFrictionCurve(0.14f, 1f, 0.5f, 0.9f),
        // A 195/55 R16 87 is rated for 5.3 kN; the front tyres (3.9 kN at rest) grip a little less per newton than
        // the rear ones (2.5 kN), which keeps the car understeering.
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
        Steer = Steer,
        Gearbox = Gearbox,
    };

    public static Template Template { get; } = CarTemplateBuilder.TemplateOf(Blueprint);

    private static EngineConfig Engine() => new()
    {
        // Net of the gearbox losses; the low end stands for the torque converter's multiplication at launch.
        MaxMotorTorque = 150f,
        MotorTorqueFromRpmCurve = Curve((0.7f, 0.85f), (1.5f, 0.85f), (2.5f, 0.9f), (4f, 1f), (5f, 0.97f), (6f, 0.9f), (6.5f, 0.82f), (7f, 0.6f)),
        MinRPM = 750f,
        MaxRPM = 7000f,
        CutOffRPM = 6800f,
        TargetCutOffRPM = 6400f,
        RPMToNextGear = 6200f,
        RPMToPrevGearDiff = 3000f,
        // Friction and pumping of a closed-throttle 1.6 litre engine near the limiter.
        EngineBrakeTorque = 30f,
    };

    private static SteerConfig Steer() => new()
    {
        MaxSteerAngle = 35f,
        // Full steer asks for about the slip angle of the front tyres' peak (plus the turn's own angle) at each
        // speed, so the fronts saturate gently instead of flinging the car into a yaw the rear cannot follow.
        SteerLimitCurve = Curve((0f, 1f), (10f, 0.6f), (20f, 0.3f), (30f, 0.18f), (40f, 0.14f), (60f, 0.1f)),
        SteerChangeSpeedToVelocity = Curve((0f, 90f), (30f, 200f)),
        SteerChangeSpeedFromVelocity = Curve((0f, 60f), (30f, 120f)),
        HandBrakeAngularHelpCurve = Curve((-3f, 0f), (0f, 2f), (3f, 0f)),
        DriftResistanceCurve = Curve((-2f, 0f), (0f, 1f), (2f, 4f)),
        // A road car's slide: the yaw that would widen it is taken away from 7.5° of body slip, all of it at 15°.
        DriftLimitAngle = 15f,
        // Below 5 m/s the angle between heading and travel is the geometry of a tight turn, not a slide to catch.
        MinSpeedForHelp = 5f,
        // The counter-steer lags the slide by the steering's speed; answering it fully would swing the car back
        // past straight, so the help answers less than half of it.
        HelpDriftIntensity = 0.4f,
        // Threshold 2.8 − 1.2 × 1.5 = 1: a wheel is released as it passes its grip peak.
        ABS = 1.5f,
        TCS = 1f,
    };

    private static GearboxConfig Gearbox() => new()
    {
        GearsRatio = [3.36f, 2.05f, 1.39f, 1.05f, 0.86f],
        MainRatio = 4.06f,
        ReversGearRatio = 3.2f,
    };

    /// <summary>A curve through the points with straight tangents between neighbours.</summary>
    private static AnimationCurve Curve(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            float slope = after.Time > before.Time ? (after.Value - before.Value) / (after.Time - before.Time) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }
}
