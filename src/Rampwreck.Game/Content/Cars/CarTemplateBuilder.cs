using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// Builds a car's object hierarchy from its blueprint: body with its panels, windows and dashboard, centre-of-mass
/// marker, engine part, lamps, sound, four wheels and the damage controller that dents and breaks it all.
/// </summary>
public static class CarTemplateBuilder
{
    /// <summary>How far the tow ball stands out behind the body, m.</summary>
    private const float HitchBehindBody = 0.1f;

    public static Template TemplateOf(CarBlueprint blueprint) => new(blueprint.Name, () => Build(blueprint));

    public static GameObject Build(CarBlueprint blueprint)
    {
        var root = new GameObject(blueprint.Name);
        var body = root.AddComponent<Rigidbody>();
        body.mass = blueprint.Mass;
        body.drag = blueprint.Drag;
        body.angularDrag = blueprint.AngularDrag;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // The car's mass lies like a box of its outer size whatever shape its colliders have: a dented hull or a
        // panel coming loose leaves how it turns and how its tyres hold it as they were.
        body.inertiaTensor = BoxInertia(blueprint);

        var engine = Child(root, "Engine", blueprint.EnginePosition).AddComponent<DamageableObject>();
        var car = root.AddComponent<CarController>();
        car.VehicleName = blueprint.Name;
        car.COM = Child(root, "COM", blueprint.CenterOfMass).transform;
        car.FirstPersonCameraPos = Child(root, "Driver camera", blueprint.DriverEyes).transform;
        car.TrailerConnectorPosition = Child(root, "Hitch", new Vector3(0f, TrailerTemplate.HitchHeight, -blueprint.BodySize.Z / 2f - HitchBehindBody)).transform;
        car.TrailerConnectorMask = new LayerMask(1 << TrailerTemplate.ConnectorLayer);
        car.EngineDamageableObject = engine;
        car.Engine = blueprint.Engine();
        car.Steer = blueprint.Steer();
        car.Gearbox = blueprint.Gearbox();
        car.StartEngineInAwake = blueprint.StartEngineInAwake;
        var paint = CarPaint.Of(blueprint.BodyColor);
        var damagePaint = CarDamagePaint.Of(paint);
        var shell = CarShellCutter.Cut(CarBodyMesh.Build(blueprint), blueprint.BodySize, CarBodyLayout.Of(blueprint));
        CarLookBuilder.Build(root, car, blueprint, paint, shell.Body, damagePaint.Opening);
        CarPanelsBuilder.Build(root, blueprint, shell, paint, damagePaint);
        CarLampsBuilder.Build(root, blueprint);
        CarEffectsBuilder.Build(root, blueprint);
        CarGlassBuilder.Build(root, blueprint, shell, damagePaint);
        var dashboard = CarDashboardBuilder.Build(root, blueprint, paint);
        CarSoundBuilder.Build(root, car, blueprint);
        // At rest the tyres touch y = 0: the box fills the space from there up to the floor.
        var contact = root.AddComponent<ContactShadow>();
        (contact.center, contact.size) = (new Vector3(0f, blueprint.GroundClearance / 2f, 0f), new Vector3(blueprint.BodySize.X, blueprint.GroundClearance, blueprint.BodySize.Z));

        var wheelMesh = Meshes.Wheel(blueprint.WheelRadius, blueprint.WheelWidth);
        var wheelShadow = Meshes.Cylinder(blueprint.WheelRadius, blueprint.WheelWidth, axis: MeshAxis.X);
        // The wheel's look for each side, its outer face out.
        var looks = (Left: CarWheelLook.Build(blueprint.WheelRadius, blueprint.WheelWidth, -1f), Right: CarWheelLook.Build(blueprint.WheelRadius, blueprint.WheelWidth, 1f));
        var frontLeft = AddWheel(root, blueprint, blueprint.Front, -1f, "Wheel FL", wheelMesh, wheelShadow, looks, paint);
        var frontRight = AddWheel(root, blueprint, blueprint.Front, 1f, "Wheel FR", wheelMesh, wheelShadow, looks, paint);
        var rearLeft = AddWheel(root, blueprint, blueprint.Rear, -1f, "Wheel RL", wheelMesh, wheelShadow, looks, paint);
        var rearRight = AddWheel(root, blueprint, blueprint.Rear, 1f, "Wheel RR", wheelMesh, wheelShadow, looks, paint);
        Partner(frontLeft, frontRight);
        Partner(rearLeft, rearRight);
        car.Wheels = [frontLeft, frontRight, rearLeft, rearRight];
        // Far from the cameras the wheels are drawn as the plain wheel their shadow and loose collider already use.
        CarDistantDetail.Add(root, [root.transform.Find("Interior")!, car.SteerWheel!.parent!, dashboard.transform],
            car.Wheels.Select(wheel => PlainWheelAway(wheel, wheelMesh)));
        CarDamageBuilder.Build(root, blueprint, shell.Body, [.. car.Wheels.Select(wheel => wheel.transform), car.SteerWheel!.parent!, dashboard.transform]);
        return root;
    }

    private static MeshSwap PlainWheelAway(Wheel wheel, Mesh plainWheel)
    {
        var model = wheel.transform.Find($"{wheel.name} view/{wheel.name} model")!.GetComponent<MeshFilter>()!;
        return new MeshSwap(model, model.sharedMesh!, plainWheel);
    }

    private static Wheel AddWheel(GameObject root, CarBlueprint blueprint, AxleBlueprint axle, float side, string name, Mesh wheelMesh, Mesh wheelShadow,
        (Mesh Left, Mesh Right) looks, CarPaint paint)
    {
        // The mount sits where the hub is at full compression; at rest on flat ground the tyre touches y = 0.
        float restCompression = RestCompression(blueprint, axle);
        float mountHeight = blueprint.WheelRadius + blueprint.Travel - restCompression;
        var mount = Child(root, name, new Vector3(side * axle.HalfTrack, mountHeight, axle.Z));
        var collider = mount.AddComponent<WheelCollider>();
        collider.radius = blueprint.WheelRadius;
        collider.mass = blueprint.WheelMass;
        collider.suspensionDistance = blueprint.Travel;
        collider.suspensionSpring = new JointSpring(axle.Spring, axle.Damper, 1f);
        collider.forceAppPointDistance = blueprint.ForceAppPointDistance;
        collider.forwardFriction = blueprint.ForwardFriction;
        collider.sidewaysFriction = blueprint.SidewaysFriction;
        collider.nominalLoad = blueprint.NominalTyreLoad;
        collider.loadSensitivity = blueprint.TyreLoadSensitivity;

        var view = Child(mount, name + " view", new Vector3(0f, restCompression - blueprint.Travel, 0f));
        // One model under the view: damage bends the view's children, so tyre, rim and spokes bend as one. The loose
        // wheel's collider keeps the plain wheel's shape.
        var model = Child(view, name + " model", Vector3.Zero);
        CarLookBuilder.DressWheel(model, side < 0f ? looks.Left : looks.Right, paint);
        CarLookBuilder.ShadeWheel(model, wheelShadow, paint);
        var loose = Child(model, name + " collider", Vector3.Zero).AddComponent<MeshCollider>();
        loose.sharedMesh = wheelMesh;
        loose.convex = true;
        loose.enabled = false;

        var wheel = mount.AddComponent<Wheel>();
        wheel.SteerPercent = axle.SteerPercent;
        wheel.DriveWheel = axle.Drive;
        wheel.HandBrakeWheel = axle.HandBrake;
        wheel.MaxBrakeTorque = axle.MaxBrakeTorque;
        wheel.BrakeSpeed = axle.BrakeSpeed;
        wheel.AntiRollBar = axle.AntiRollBar;
        wheel.DependentSuspension = axle.DependentSuspension;
        wheel.MaxSuspensionWheelAngle = axle.CamberSwing;
        wheel.WheelView = view.transform;
        return wheel;
    }

    /// <summary>How far the springs of this axle are compressed by the car's weight at rest, m.</summary>
    public static float RestCompression(CarBlueprint blueprint, AxleBlueprint axle)
    {
        float wheelbase = blueprint.Front.Z - blueprint.Rear.Z;
        float frontShare = (blueprint.CenterOfMass.Z - blueprint.Rear.Z) / wheelbase;
        float share = ReferenceEquals(axle, blueprint.Front) ? frontShare : 1f - frontShare;
        float cornerLoad = blueprint.Mass * 9.81f * share / 2f;
        return MathF.Min(cornerLoad / axle.Spring, blueprint.Travel);
    }

    /// <summary>Principal moments (kg·m²) of a uniform box of the body's size and mass, about the centre of mass.</summary>
    private static Vector3 BoxInertia(CarBlueprint blueprint)
    {
        var size = blueprint.BodySize;
        var squared = size * size;
        var own = blueprint.Mass / 12f * new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y);
        var offset = CarLookBuilder.ShellCenter(blueprint) - blueprint.CenterOfMass;
        var arm = offset * offset;
        return own + blueprint.Mass * new Vector3(arm.Y + arm.Z, arm.X + arm.Z, arm.X + arm.Y);
    }

    private static void Partner(Wheel left, Wheel right)
    {
        left.AntiRollWheel = right;
        right.AntiRollWheel = left;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = localPosition;
        return child;
    }
}
