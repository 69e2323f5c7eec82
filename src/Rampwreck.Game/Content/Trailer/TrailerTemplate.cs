using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// A 350 kg box trailer on one axle: a bed with low sides, a drawbar whose tip is the hitch point (with a trigger
/// round it on <see cref="ConnectorLayer"/> that tells a car it is in reach), a support leg under the drawbar that
/// holds the nose up while it stands free, and tail and brake lamps. The origin sits on the ground under the axle.
/// </summary>
public static class TrailerTemplate
{
    public const string Name = "Trailer";

    /// <summary>The layer of the hitch's trigger, which the cars look for.</summary>
    public const int ConnectorLayer = 8;

    /// <summary>Reach of the hitch's trigger round the hitch point, m.</summary>
    public const float ConnectorReach = 0.6f;

    /// <summary>Height of a hitch point above level ground, m: the cars' tow balls and the drawbar's tip.</summary>
    public const float HitchHeight = 0.45f;

    /// <summary>The hitch point ahead of the axle, m.</summary>
    public const float DrawbarLength = 2.4f;

    private const float Mass = 350f;
    private const float WheelRadius = 0.3f;
    private const float TyreWidth = 0.16f;
    private const float HalfTrack = 0.72f;
    private const float Travel = 0.15f;
    private const float Spring = 30000f;
    private const float LegZ = 2.05f;
    private static readonly Vector3 BedSize = new(1.4f, 0.08f, 2.2f);
    private const float BedBottom = 0.55f;
    private const float SideHeight = 0.35f;

    public static Template Template { get; } = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        var body = root.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.drag = 0.01f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var paint = CarPaint.Of(new Color(0.2f, 0.45f, 0.25f));
        var bedCenter = new Vector3(0f, BedBottom + BedSize.Y / 2f, 0f);
        var bed = root.AddComponent<BoxCollider>();
        bed.size = BedSize with { Y = BedSize.Y + SideHeight };
        bed.center = bedCenter + Vector3.UnitY * (SideHeight / 2f);

        var trailer = root.AddComponent<TrailerController>();
        trailer.VehicleName = Name;
        trailer.COM = Child(root.transform, "COM", new Vector3(0f, 0.6f, 0.15f));
        trailer.TrailerConnectorPosition = Child(root.transform, "Hitch", new Vector3(0f, HitchHeight, DrawbarLength));
        var reach = trailer.TrailerConnectorPosition.gameObject.AddComponent<SphereCollider>();
        reach.radius = ConnectorReach;
        reach.isTrigger = true;
        trailer.TrailerConnectorPosition.gameObject.layer = ConnectorLayer;

        // The leg's foot stands on the ground while free and folds up under the drawbar once hitched.
        trailer.DisconnectedSupportPosition = new Vector3(0f, 0.06f, LegZ);
        trailer.ConnectedSupportPosition = new Vector3(0f, 0.3f, LegZ);
        var leg = Child(root.transform, "Support leg", trailer.DisconnectedSupportPosition);
        leg.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.12f, 0.12f, 0.12f);
        trailer.TrailerSupportObject = leg.gameObject;

        Looks(root.transform, leg, paint, bedCenter);
        // At rest the tyres touch y = 0: the box fills the space from there up to the bed, tyre to tyre.
        var contact = root.AddComponent<ContactShadow>();
        (contact.center, contact.size) = (new Vector3(0f, BedBottom / 2f, 0f), new Vector3(2f * HalfTrack + TyreWidth, BedBottom, BedSize.Z));
        trailer.CarLighting = Lamps(root);

        float restCompression = MathF.Min(Mass * 9.81f / 2f / Spring, Travel);
        float mountHeight = WheelRadius + Travel - restCompression;
        var left = AddWheel(root.transform, "Wheel L", new Vector3(-HalfTrack, mountHeight, 0f), restCompression, paint, -1f);
        var right = AddWheel(root.transform, "Wheel R", new Vector3(HalfTrack, mountHeight, 0f), restCompression, paint, 1f);
        left.AntiRollWheel = right;
        right.AntiRollWheel = left;
        trailer.Wheels = [left, right];
        return root;
    }

    /// <summary>The bed with its sides and mudguards, the drawbar to the hitch, and the support leg's post and foot.</summary>
    private static void Looks(Transform root, Transform leg, CarPaint paint, Vector3 bedCenter)
    {
        Part(root, "Bed", Meshes.Box(BedSize), bedCenter, paint.Trim);
        float sideY = bedCenter.Y + SideHeight / 2f;
        Part(root, "Side left", Meshes.Box(new Vector3(0.04f, SideHeight, BedSize.Z)), new Vector3(-BedSize.X / 2f, sideY, 0f), paint.Body);
        Part(root, "Side right", Meshes.Box(new Vector3(0.04f, SideHeight, BedSize.Z)), new Vector3(BedSize.X / 2f, sideY, 0f), paint.Body);
        Part(root, "Front board", Meshes.Box(new Vector3(BedSize.X, SideHeight, 0.04f)), new Vector3(0f, sideY, BedSize.Z / 2f), paint.Body);
        Part(root, "Tailgate", Meshes.Box(new Vector3(BedSize.X, SideHeight, 0.04f)), new Vector3(0f, sideY, -BedSize.Z / 2f), paint.Body);
        foreach (var side in new[] { -1f, 1f })
            Part(root, "Mudguard", Meshes.Box(new Vector3(0.24f, 0.03f, 0.8f)), new Vector3(side * HalfTrack, BedBottom + 0.12f, 0f), paint.Body);
        float drawbarStart = BedSize.Z / 2f;
        float drawbarLength = DrawbarLength - drawbarStart;
        float drop = BedBottom - HitchHeight;
        var drawbar = Part(root, "Drawbar", Meshes.Box(new Vector3(0.09f, 0.09f, MathF.Sqrt(drawbarLength * drawbarLength + drop * drop))),
            new Vector3(0f, (BedBottom + HitchHeight) / 2f, drawbarStart + drawbarLength / 2f), paint.Trim);
        drawbar.localRotation = Quat.Euler(MathF.Atan2(drop, drawbarLength) * 180f / MathF.PI, 0f, 0f);
        Part(root, "Coupling", Meshes.Sphere(0.07f, 12, 8), new Vector3(0f, HitchHeight, DrawbarLength), paint.Rim);
        Part(leg, "Leg post", Meshes.Cylinder(0.03f, 0.4f, 10), new Vector3(0f, 0.2f, 0f), paint.Rim);
        Part(leg, "Leg foot", Meshes.Box(new Vector3(0.12f, 0.12f, 0.12f)), Vector3.Zero, paint.Trim);
    }

    /// <summary>A tail lamp and a brake lamp either side of the tailgate, which the towing car's lighting switches.</summary>
    private static CarLighting Lamps(GameObject root)
    {
        var lighting = root.AddComponent<CarLighting>();
        var looks = CarLampLooks.Create();
        var mesh = Meshes.Box(new Vector3(0.16f, 0.06f, 0.03f));
        float rear = -BedSize.Z / 2f - 0.03f;
        foreach (var (side, label) in new[] { (-1f, "left"), (1f, "right") })
        {
            var tail = CarLampsBuilder.Lamp(root, $"Tail lamp {label}", new Vector3(side * 0.55f, BedBottom + 0.2f, rear), mesh, looks.Red, CarLightType.Main, looks.Broken);
            CarLampsBuilder.Soften(tail, 0.6f);
            var brake = CarLampsBuilder.Lamp(root, $"Brake lamp {label}", new Vector3(side * 0.55f, BedBottom + 0.12f, rear), mesh, looks.Red, CarLightType.Brake, looks.Broken);
            CarLampsBuilder.Soften(brake, 3f);
        }
        return lighting;
    }

    private static Wheel AddWheel(Transform root, string name, Vector3 mount, float restCompression, CarPaint paint, float side)
    {
        var mountNode = Child(root, name, mount);
        var collider = mountNode.gameObject.AddComponent<WheelCollider>();
        collider.radius = WheelRadius;
        collider.mass = 10f;
        collider.suspensionDistance = Travel;
        collider.suspensionSpring = new JointSpring(Spring, 2500f, 1f);
        collider.forwardFriction = Tyres.RoadForward;
        collider.sidewaysFriction = Tyres.RoadSideways;
        collider.nominalLoad = 2000f;
        var view = Child(mountNode, name + " view", new Vector3(0f, restCompression - Travel, 0f));
        var model = Child(view, name + " model", Vector3.Zero);
        CarLookBuilder.DressWheel(model.gameObject, CarWheelLook.Build(WheelRadius, TyreWidth, side), paint);
        var wheel = mountNode.gameObject.AddComponent<Wheel>();
        wheel.MaxBrakeTorque = 600f;
        wheel.BrakeSpeed = 25f;
        wheel.AntiRollBar = 0.5f;
        wheel.WheelView = view;
        return wheel;
    }

    private static Transform Part(Transform parent, string name, Mesh mesh, Vector3 position, Material material) =>
        CarLookBuilder.Part(parent, name, position, mesh, material).transform;

    private static Transform Child(Transform parent, string name, Vector3 localPosition) => SceneNodes.Child(parent, name, localPosition);
}
