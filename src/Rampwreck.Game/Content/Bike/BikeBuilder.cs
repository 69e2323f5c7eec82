using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// Builds the bike's object hierarchy: the body with its frame, tank, engine and rider; the handlebar over the front
/// wheel carrying the fork the front wheel hangs from; the swing arm the rear wheel hangs from; two wheel mounts;
/// and the centre-of-mass points the rider shifts between. The body origin sits on the ground between the wheels.
/// </summary>
public static class BikeBuilder
{
    private const float WheelRadius = 0.31f;
    private const float TyreWidth = 0.14f;
    private const float WheelMass = 12f;
    private const float Travel = 0.12f;
    private const float Spring = 20000f;
    private const float Damper = 1600f;
    private const float HalfWheelbase = 0.71f;
    private const float HandlebarHeight = 1f;
    private static readonly Vector3 SwingArmPivot = new(0f, 0.45f, -0.12f);
    private static readonly Vector3 CenterOfMass = new(0f, 0.62f, 0.02f);

    public static GameObject Build()
    {
        var root = new GameObject(BikeTemplate.Name);
        var body = root.AddComponent<Rigidbody>();
        body.mass = BikeTemplate.Mass;
        body.drag = 0.012f;
        body.angularDrag = 0.05f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // Bike and rider as a box 0.5 m wide, 1.3 m high and 2 m long: the balance sets the roll rate itself.
        body.inertiaTensor = new Vector3(125f, 95f, 43f);

        var paint = CarPaint.Of(new Color(0.95f, 0.42f, 0.08f));
        var bike = root.AddComponent<BikeController>();
        bike.VehicleName = BikeTemplate.Name;
        bike.COM = Child(root.transform, "COM", CenterOfMass);
        bike.FrontComPosition = Child(root.transform, "Front COM", new Vector3(0f, 0.55f, 0.45f));
        bike.RearComPosition = Child(root.transform, "Rear COM", new Vector3(0f, 0.6f, -0.45f));
        bike.FirstPersonCameraPos = Child(root.transform, "Driver camera", new Vector3(0f, 1.5f, 0.1f));
        bike.Engine = BikeTemplate.Engine();
        bike.Gearbox = BikeTemplate.Gearbox();
        bike.Steer = BikeTemplate.Steer();
        bike.Bike = BikeTemplate.Balance();

        CarSoundBuilder.Build(root, bike, BikeTemplate.Sound, new Vector3(0f, 0.5f, 0.08f), bike.FirstPersonCameraPos.localPosition, -1f);
        AddColliders(root);
        BikeLooks.Frame(root.transform, paint);
        BikeLooks.Rider(root.transform);
        // From the ground up to the frame's underside, wheel to wheel: the bike stands on it even when it leans.
        var contact = root.AddComponent<ContactShadow>();
        (contact.center, contact.size) = (new Vector3(0f, 0.24f, 0f), new Vector3(0.5f, 0.48f, 2f * (HalfWheelbase + WheelRadius)));

        float restCompression = MathF.Min(BikeTemplate.Mass * 9.81f / 2f / Spring, Travel);
        float mountHeight = WheelRadius + Travel - restCompression;
        var wheelMesh = CarWheelLook.Build(WheelRadius, TyreWidth, 1f);

        bike.Handlebar = Child(root.transform, "Handlebar", new Vector3(0f, HandlebarHeight, HalfWheelbase));
        BikeLooks.Handlebar(bike.Handlebar, paint);
        // The fork stands at the front mount; the bike moves it on to the hub each frame.
        bike.FrontFork = Child(bike.Handlebar, "Front fork", new Vector3(0f, mountHeight - HandlebarHeight, 0f));
        BikeLooks.Fork(bike.FrontFork, paint, HandlebarHeight - mountHeight);
        var frontView = Child(bike.FrontFork, "Wheel F view", Vector3.Zero);
        var front = AddWheel(root.transform, "Wheel F", new Vector3(0f, mountHeight, HalfWheelbase), frontView, wheelMesh, paint);
        front.SteerPercent = 1f;
        front.MaxBrakeTorque = 800f;

        // The swing arm points at the rear mount; the bike swings it down to the hub each frame.
        bike.RearFork = Child(root.transform, "Swing arm", SwingArmPivot);
        var rearMount = new Vector3(0f, mountHeight, -HalfWheelbase);
        BikeLooks.SwingArm(bike.RearFork, paint, rearMount - SwingArmPivot);
        var rearView = Child(bike.RearFork, "Wheel R view", rearMount - SwingArmPivot);
        var rear = AddWheel(root.transform, "Wheel R", rearMount, rearView, wheelMesh, paint);
        rear.DriveWheel = true;
        rear.HandBrakeWheel = true;
        rear.MaxBrakeTorque = 250f;

        bike.Wheels = [front, rear];
        return root;
    }

    /// <summary>The frame and the rider's body as boxes, kept clear of the ground at a 45° lean.</summary>
    private static void AddColliders(GameObject root)
    {
        var frame = root.AddComponent<BoxCollider>();
        frame.size = new Vector3(0.3f, 0.45f, 1.3f);
        frame.center = new Vector3(0f, 0.7f, 0f);
        var rider = Child(root.transform, "Rider collider", new Vector3(0f, 1.25f, -0.15f)).gameObject.AddComponent<BoxCollider>();
        rider.size = new Vector3(0.4f, 0.6f, 0.35f);
    }

    private static BikeWheel AddWheel(Transform root, string name, Vector3 mount, Transform view, Mesh wheelMesh, CarPaint paint)
    {
        var mountNode = Child(root, name, mount);
        var collider = mountNode.gameObject.AddComponent<WheelCollider>();
        collider.radius = WheelRadius;
        collider.mass = WheelMass;
        collider.suspensionDistance = Travel;
        collider.suspensionSpring = new JointSpring(Spring, Damper, 1f);
        collider.forceAppPointDistance = 0.1f;
        collider.forwardFriction = Tyres.SportForward;
        collider.sidewaysFriction = Tyres.SportSideways;
        collider.nominalLoad = 1300f;

        var model = Child(view, name + " model", Vector3.Zero);
        CarLookBuilder.DressWheel(model.gameObject, wheelMesh, paint);
        var wheel = mountNode.gameObject.AddComponent<BikeWheel>();
        wheel.BrakeSpeed = 25f;
        wheel.WheelView = view;
        return wheel;
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition) => SceneNodes.Child(parent, name, localPosition);
}
