/*
 * Assembles the visible bike and rider from primitive meshes, with positions in metres local to
 * the parent each method is given. BikeBuilder calls the five public methods while it builds the
 * hierarchy, and the parent it passes decides what a part moves with: frame and rider stay with
 * the body, while the bar, fork and swing arm follow their own nodes. Everything ends in Part,
 * which hands the mesh to CarLookBuilder; Box adds a pitch on the way. Body colour and trim come
 * from the caller's paint, the remaining materials from static fields here.
 */
using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>The bike's and its rider's models, from boxes, cylinders and spheres placed in the bike's frame.</summary>
public static class BikeLooks
{
    /// <summary>
    /// These materials are created once and shared by every bike built, so a change to one shows on
    /// them all; only the CarPaint passed in can differ from bike to bike.
    /// </summary>
    private static readonly Material Metal = Material.Lit("Bike metal", new Color(0.6f, 0.62f, 0.65f), glossiness: 0.8f);
    private static readonly Material Dark = Material.Lit("Bike engine", new Color(0.12f, 0.12f, 0.13f), glossiness: 0.35f);
    private static readonly Material Jacket = Material.Lit("Rider jacket", new Color(0.1f, 0.16f, 0.35f), glossiness: 0.2f);
    private static readonly Material Trousers = Material.Lit("Rider trousers", new Color(0.08f, 0.08f, 0.09f), glossiness: 0.15f);
    private static readonly Material Helmet = Material.Lit("Rider helmet", new Color(0.92f, 0.92f, 0.9f), glossiness: 0.8f);
    private static readonly Material Visor = Material.Lit("Helmet visor", new Color(0.05f, 0.05f, 0.07f), glossiness: 0.9f);
    private static readonly Material Lamp = Material.Lit("Headlamp", new Color(1f, 0.97f, 0.85f), glossiness: 0.9f);

    /// <summary>Tank, seat, engine, exhaust, the frame's spine and the tail, on the body.</summary>
    public static void Frame(Transform root, CarPaint paint)
    {
        // The body origin lies on the ground between the wheels, so Y is height above the ground
        // and positive Z points to the front wheel.
        Box(root, "Tank", new Vector3(0.3f, 0.22f, 0.5f), new Vector3(0f, 0.88f, 0.22f), -8f, paint.Body);
        Box(root, "Seat", new Vector3(0.26f, 0.08f, 0.55f), new Vector3(0f, 0.86f, -0.3f), 0f, paint.Trim);
        Box(root, "Tail", new Vector3(0.22f, 0.12f, 0.4f), new Vector3(0f, 0.87f, -0.68f), 12f, paint.Body);
        Box(root, "Engine", new Vector3(0.34f, 0.32f, 0.42f), new Vector3(0f, 0.5f, 0.08f), 0f, Dark);
        Box(root, "Spine", new Vector3(0.08f, 0.08f, 0.7f), new Vector3(0f, 0.78f, 0.38f), -30f, Metal);
        Box(root, "Down tube", new Vector3(0.07f, 0.07f, 0.55f), new Vector3(0f, 0.62f, 0.5f), -55f, Metal);
        var exhaust = Part(root, "Exhaust", Meshes.Cylinder(0.05f, 0.6f, 12, MeshAxis.Z), new Vector3(0.17f, 0.42f, -0.4f), Metal);
        exhaust.localRotation = Quat.Euler(-10f, 0f, 0f);
    }

    /// <summary>A rider crouched over the tank, hands on the bars and feet on the pegs.</summary>
    public static void Rider(Transform root)
    {
        // The rider's box collider is placed separately in BikeBuilder, so moving the torso here
        // does not move what collides.
        Box(root, "Rider torso", new Vector3(0.36f, 0.52f, 0.22f), new Vector3(0f, 1.2f, -0.12f), 30f, Jacket);
        Box(root, "Rider hips", new Vector3(0.34f, 0.16f, 0.26f), new Vector3(0f, 0.95f, -0.3f), 0f, Trousers);
        Part(root, "Rider helmet", Meshes.Sphere(0.14f, 16, 10), new Vector3(0f, 1.52f, 0.08f), Helmet);
        // The helmet's front is at z 0.08 + 0.14 = 0.22 and the visor's at 0.21 + 0.025 = 0.235,
        // so it stands 1.5 cm proud.
        Box(root, "Helmet visor", new Vector3(0.2f, 0.07f, 0.05f), new Vector3(0f, 1.53f, 0.21f), 0f, Visor);
        foreach (var side in new[] { -1f, 1f })
        {
            Box(root, "Rider upper arm", new Vector3(0.09f, 0.09f, 0.34f), new Vector3(side * 0.2f, 1.28f, 0.12f), 40f, Jacket);
            // The arms hang from the body, not the handlebar, so they stay still while the grips
            // turn with the steer.
            Box(root, "Rider forearm", new Vector3(0.08f, 0.08f, 0.3f), new Vector3(side * 0.24f, 1.1f, 0.38f), 20f, Jacket);
            Box(root, "Rider thigh", new Vector3(0.13f, 0.13f, 0.44f), new Vector3(side * 0.19f, 0.93f, -0.1f), 5f, Trousers);
            // Unlike the other limbs, the shin is long in Y, so its pitch leans it from the
            // vertical.
            Box(root, "Rider shin", new Vector3(0.11f, 0.42f, 0.11f), new Vector3(side * 0.2f, 0.68f, 0.02f), -25f, Trousers);
        }
    }

    /// <summary>The bar with its grips, the fork's upper tubes and the headlamp, all turning with the steer.</summary>
    public static void Handlebar(Transform handlebar, CarPaint paint)
    {
        Part(handlebar, "Bar", Meshes.Cylinder(0.02f, 0.66f, 10, MeshAxis.X), new Vector3(0f, 0.05f, -0.12f), Metal);
        foreach (var side in new[] { -1f, 1f })
        {
            // Grips reach from 0.24 to 0.36 m out and the bar ends at 0.33, so each covers the
            // bar's end by 3 cm.
            Part(handlebar, "Grip", Meshes.Cylinder(0.03f, 0.12f, 10, MeshAxis.X), new Vector3(side * 0.3f, 0.05f, -0.12f), paint.Trim);
            // These tubes reach 0.27 m below the handlebar node and share the sliders' X of 0.09
            // with a larger radius, so the sliders stay sheathed as the fork moves with the
            // suspension.
            Part(handlebar, "Fork upper tube", Meshes.Cylinder(0.035f, 0.3f, 10), new Vector3(side * 0.09f, -0.12f, 0f), Metal);
        }
        Part(handlebar, "Headlamp", Meshes.Sphere(0.09f, 14, 8), new Vector3(0f, -0.08f, 0.1f), Lamp);
        Box(handlebar, "Front fairing", new Vector3(0.34f, 0.3f, 0.08f), new Vector3(0f, 0.02f, 0.06f), -20f, paint.Body);
    }

    /// <summary>The fork's sliders either side of the front hub, reaching <paramref name="height"/> up toward the handlebar, and the mudguard.</summary>
    public static void Fork(Transform fork, CarPaint paint, float height)
    {
        // Centring each slider at half its height puts its lower end at the fork's origin, where
        // the front wheel's view also hangs.
        foreach (var side in new[] { -1f, 1f })
            Part(fork, "Fork slider", Meshes.Cylinder(0.028f, height, 10), new Vector3(side * 0.09f, height / 2f, 0f), Metal);
        // The underside sits 0.34 m above the hub, 3 cm clear of the 0.31 m wheel; a larger wheel
        // needs this raised.
        Box(fork, "Front mudguard", new Vector3(0.16f, 0.04f, 0.4f), new Vector3(0f, 0.36f, 0.02f), 0f, paint.Body);
    }

    /// <summary>Two arms from the pivot to either side of the rear hub at <paramref name="toHub"/>.</summary>
    public static void SwingArm(Transform arm, CarPaint paint, Vector3 toHub)
    {
        // BikeBuilder hangs the rear wheel's view at this same offset, about (0, -0.085, -0.59),
        // which makes the arms about 0.6 m long.
        float length = toHub.Length();
        float pitch = -MathF.Atan2(toHub.Y, -toHub.Z) * 180f / MathF.PI;
        foreach (var side in new[] { -1f, 1f })
            Box(arm, "Swing arm side", new Vector3(0.05f, 0.07f, length), new Vector3(side * 0.11f, toHub.Y / 2f, toHub.Z / 2f), pitch, Metal);
        Box(arm, "Chain guard", new Vector3(0.03f, 0.1f, length * 0.6f), new Vector3(-0.15f, toHub.Y / 2f + 0.03f, toHub.Z / 2f), pitch, paint.Trim);
    }

    /// <summary>
    /// The pitch is in degrees and turns the part about its own origin, leaving its position
    /// unchanged.
    /// </summary>
    private static void Box(Transform parent, string name, Vector3 size, Vector3 position, float pitch, Material material) =>
        Part(parent, name, Meshes.Box(size), position, material).localRotation = Quat.Euler(pitch, 0f, 0f);

    private static Transform Part(Transform parent, string name, Mesh mesh, Vector3 position, Material material) =>
        CarLookBuilder.Part(parent, name, position, mesh, material).transform;
}
