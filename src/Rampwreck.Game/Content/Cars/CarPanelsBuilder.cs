using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The car's detachable panels: bonnet, boot lid and doors cut from its shell (each door carrying its window) and
/// the two bumpers, each with a thin collider, hinges to hang from once loosened and points where impacts reach it.
/// Hinge angles open a panel away from the body; lengths in metres, body frame.
/// </summary>
public static class CarPanelsBuilder
{
    private static readonly Vector3 BumperSize = new(0.04f, 0.2f, 0.16f);

    /// <summary>Thinnest collider a panel gets, so fast impacts cannot slip through it.</summary>
    private const float MinimumThickness = 0.04f;

    public static void Build(GameObject root, CarBlueprint blueprint, CarShellPieces shell, CarPaint paint, CarDamagePaint damage)
    {
        var shellCenter = CarLookBuilder.ShellCenter(blueprint);
        var tuning = blueprint.Damage;
        if (shell.Bonnet is { } bonnet)
            Panel(root.transform, "Bonnet", bonnet, shellCenter, damage.Panel, tuning.Bonnet, BonnetHinges(bonnet.bounds));
        if (shell.BootLid is { } bootLid)
            PanelWithWindow(root.transform, bootLid, shellCenter, damage, tuning.BootLid, BootLidHinge(bootLid.Panel.bounds), tuning.WindowHealth);
        foreach (var door in shell.Doors)
            PanelWithWindow(root.transform, door, shellCenter, damage, tuning.Door, DoorHinge(door.Panel.bounds, door.Side), tuning.WindowHealth);

        var size = blueprint.BodySize;
        var bumperSize = BumperSize + new Vector3(size.X, 0f, 0f);
        var bumperMesh = CarMeshParts.RoundedBlock(bumperSize, 0.05f, 6);
        var bumperMaterial = blueprint.ChromeBumpers ? paint.Chrome : paint.Rubber;
        var bumperY = CarEnds.Of(blueprint).BumperY;
        var bumperHinges = BumperHinges(bumperMesh.bounds);
        Panel(root.transform, "Front bumper", bumperMesh, new Vector3(0f, bumperY, size.Z / 2f - 0.07f), bumperMaterial, tuning.Bumper, bumperHinges);
        Panel(root.transform, "Rear bumper", bumperMesh, new Vector3(0f, bumperY, -size.Z / 2f + 0.07f), bumperMaterial, tuning.Bumper, bumperHinges);
    }

    /// <summary>The window rides in its panel: it breaks when the panel comes loose and leaves with it.</summary>
    private static void PanelWithWindow(Transform parent, CarPanelPiece piece, Vector3 shellCenter, CarDamagePaint damage, CarPanelTuning tuning, PartJoint hinge, float windowHealth)
    {
        var panel = Panel(parent, piece.Name, piece.Panel, shellCenter, damage.Panel, tuning, [hinge]);
        if (piece.Window is { } window)
            CarGlassBuilder.Window(panel.transform, window.name, window, Vector3.Zero, damage, windowHealth, VehicleSFX.GlassShardsType.Medium);
    }

    private static DetachableObject Panel(Transform parent, string name, Mesh mesh, Vector3 localPosition, Material material, CarPanelTuning tuning, PartJoint[] hinges)
    {
        var node = CarLookBuilder.Part(parent, name, localPosition, mesh, material);
        var bounds = mesh.bounds;
        var collider = node.AddComponent<BoxCollider>();
        collider.size = Vector3.Max(bounds.size, new Vector3(MinimumThickness));
        collider.center = bounds.center;
        var part = node.AddComponent<DetachableObject>();
        part.Mass = tuning.Mass;
        part.LooseForce = tuning.LooseForce;
        part.BreakForce = tuning.BreakForce;
        part.AngularDrag = 0.5f;
        part.Joints = hinges;
        part.DamageCheckPoints = CheckPoints(bounds);
        return part;
    }

    /// <summary>The panel's centre and four points toward its corners in its two widest directions.</summary>
    private static Vector3[] CheckPoints(Bounds bounds)
    {
        var extents = bounds.extents;
        var thinnest = extents.X <= extents.Y && extents.X <= extents.Z ? 0 : extents.Y <= extents.Z ? 1 : 2;
        var reach = extents * 0.7f;
        reach[thinnest] = 0f;
        var (first, second) = thinnest switch
        {
            0 => (new Vector3(0f, reach.Y, 0f), new Vector3(0f, 0f, reach.Z)),
            1 => (new Vector3(reach.X, 0f, 0f), new Vector3(0f, 0f, reach.Z)),
            _ => (new Vector3(reach.X, 0f, 0f), new Vector3(0f, reach.Y, 0f)),
        };
        var centre = bounds.center;
        return [centre, centre + first + second, centre + first - second, centre - first + second, centre - first - second];
    }

    /// <summary>
    /// Either the hinges by the windscreen hold and the bonnet stays ajar, pressed down by the wind of travel (and
    /// lifting when reversing), or the latch holds at the front and the wind folds the bonnet back over the windscreen
    /// until it tears off. A spring's travelling target also holds at a standstill.
    /// </summary>
    private static PartJoint[] BonnetHinges(Bounds bounds) =>
    [
        new PartJoint
        {
            hingeAnchor = new Vector3(0f, bounds.max.Y, bounds.min.Z),
            hingeAxis = -Vector3.UnitX,
            useLimits = true,
            maxLimit = 75f,
            bounciness = 0.2f,
            useSpring = true,
            springTargetPosition = 25f,
            springForce = 40f,
            springDamper = 8f,
            UseDetachSpeed = true,
            springTargetPositionMaxSpeed = 8f,
            springForceMaxSpeed = 400f,
            maxDetachSpeed = 40f,
            carDirection = 1,
            DetachTime = 4f,
        },
        new PartJoint
        {
            hingeAnchor = new Vector3(0f, bounds.max.Y, bounds.max.Z),
            hingeAxis = Vector3.UnitX,
            useLimits = true,
            maxLimit = 110f,
            bounciness = 0.1f,
            useSpring = true,
            springTargetPosition = 8f,
            springForce = 40f,
            springDamper = 8f,
            UseDetachSpeed = true,
            springTargetPositionMaxSpeed = 105f,
            springForceMaxSpeed = 900f,
            maxDetachSpeed = 22f,
            carDirection = 1,
            DetachTime = 2.5f,
        },
    ];

    /// <summary>Hinged at its front top edge (by the rear window, or at the roof for a tailgate), the lid swings up at its rear edge.</summary>
    private static PartJoint BootLidHinge(Bounds bounds) => new()
    {
        hingeAnchor = new Vector3(0f, bounds.max.Y, bounds.max.Z),
        hingeAxis = Vector3.UnitX,
        useLimits = true,
        maxLimit = 80f,
        bounciness = 0.2f,
    };

    /// <summary>Hinged at its front edge, the door swings out; driving forward the wind pushes it shut.</summary>
    private static PartJoint DoorHinge(Bounds bounds, float side)
    {
        var opening = -side * 70f;
        return new PartJoint
        {
            hingeAnchor = new Vector3(side < 0f ? bounds.min.X : bounds.max.X, bounds.center.Y, bounds.max.Z),
            hingeAxis = Vector3.UnitY,
            useLimits = true,
            minLimit = MathF.Min(0f, opening),
            maxLimit = MathF.Max(0f, opening),
            bounciness = 0.3f,
            UseDetachSpeed = true,
            springTargetPosition = opening * 0.4f,
            springDamper = 20f,
            springTargetPositionMaxSpeed = 0f,
            springForceMaxSpeed = 500f,
            maxDetachSpeed = 45f,
            carDirection = 1,
            DetachTime = 3f,
        };
    }

    /// <summary>A bumper hangs from either end, the other end dropping to the road.</summary>
    private static PartJoint[] BumperHinges(Bounds bounds) =>
    [
        new PartJoint { hingeAnchor = new Vector3(bounds.min.X, 0f, 0f), hingeAxis = Vector3.UnitZ, useLimits = true, minLimit = -35f, bounciness = 0.2f },
        new PartJoint { hingeAnchor = new Vector3(bounds.max.X, 0f, 0f), hingeAxis = Vector3.UnitZ, useLimits = true, maxLimit = 35f, bounciness = 0.2f },
    ];
}
