using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The numbers of one car template. The body origin sits on the ground plane at rest, midway between the axles'
/// mid-point and the centre line; lengths in metres, masses in kilograms.
/// </summary>
public sealed record CarBlueprint
{
    public required string Name { get; init; }

    public required float Mass { get; init; }

    /// <summary>Linear drag per second standing in for air resistance and rolling losses.</summary>
    public required float Drag { get; init; }

    public float AngularDrag { get; init; } = 0.05f;

    /// <summary>Outer size of the body shell (width, height, length).</summary>
    public required Vector3 BodySize { get; init; }

    /// <summary>The body's shape inside <see cref="BodySize"/>.</summary>
    public required BodyProfile Body { get; init; }

    /// <summary>Height of the body shell's underside above the ground at rest.</summary>
    public required float GroundClearance { get; init; }

    /// <summary>Centre of mass in the body frame.</summary>
    public required Vector3 CenterOfMass { get; init; }

    /// <summary>The engine part's place in the body frame.</summary>
    public required Vector3 EnginePosition { get; init; }

    /// <summary>The in-car camera's place in the body frame.</summary>
    public required Vector3 DriverEyes { get; init; }

    public required float WheelRadius { get; init; }

    public required float WheelWidth { get; init; }

    public required float WheelMass { get; init; }

    /// <summary>Suspension travel.</summary>
    public required float Travel { get; init; }

    /// <summary>Height above the contact patch where the tyre forces act (near the roll centre).</summary>
    public required float ForceAppPointDistance { get; init; }

    public required WheelFrictionCurve ForwardFriction { get; init; }

    public required WheelFrictionCurve SidewaysFriction { get; init; }

    /// <summary>The tyre load at which the friction curves hold, N: about three quarters of what the tyre is rated to carry.</summary>
    public required float NominalTyreLoad { get; init; }

    /// <summary>How steeply the tyres' grip coefficient falls with their load (<see cref="WheelCollider.loadSensitivity"/>).</summary>
    public float TyreLoadSensitivity { get; init; } = 0.15f;

    public required AxleBlueprint Front { get; init; }

    public required AxleBlueprint Rear { get; init; }

    /// <summary>Fresh settings per car, since a car's settings belong to it.</summary>
    public required Func<EngineConfig> Engine { get; init; }

    public required Func<SteerConfig> Steer { get; init; }

    public required Func<GearboxConfig> Gearbox { get; init; }

    public bool StartEngineInAwake { get; init; }

    public Color BodyColor { get; init; } = new(0.78f, 0.12f, 0.1f);

    /// <summary>Chrome bumpers and grille bar, as on an older or a bigger car; otherwise black plastic.</summary>
    public bool ChromeBumpers { get; init; }

    public CarLampsBlueprint Lamps { get; init; } = new();

    /// <summary>Panel and glass strength and dent reach of the car's crash damage; where its panels are follows from <see cref="Body"/>.</summary>
    public CarDamageBlueprint Damage { get; init; } = new();

    public CarSoundBlueprint Sound { get; init; } = CarSoundBlueprint.Default;
}
