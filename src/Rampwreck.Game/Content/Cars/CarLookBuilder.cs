using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The visible car around a car template's physics: the painted body (with dark openings under its panels and the
/// cabin's lining inside), grille and mirrors, the cabin's seats and the steering wheel the drivetrain turns. Lamps,
/// panels, windows and the dashboard are parts of their own. Lengths in metres, body frame.
/// </summary>
public static class CarLookBuilder
{
    private const int TrimSubMesh = 0;
    private const int PaintSubMesh = 1;
    private const int ChromeSubMesh = 2;

    /// <summary>How far ahead of the driver's eyes the mirror inside hangs, m.</summary>
    private const float InsideMirrorReach = 0.45f;

    private const int SteeringRimSubMesh = 0;
    private const int SteeringHubSubMesh = 1;

    /// <summary>Where the shell's centre sits in the body frame; every piece cut from the shell is placed there.</summary>
    public static Vector3 ShellCenter(CarBlueprint blueprint) => new(0f, blueprint.GroundClearance + blueprint.BodySize.Y / 2f, 0f);

    /// <summary>
    /// The body view (a child of <paramref name="root"/>) drawing <paramref name="bodyMesh"/> in paint, under its
    /// panels <paramref name="opening"/> and inside the cabin the lining; the steering wheel goes to
    /// <see cref="CarController.SteerWheel"/>.
    /// </summary>
    public static GameObject Build(GameObject root, CarController car, CarBlueprint blueprint, CarPaint paint, Mesh bodyMesh, Material opening)
    {
        var body = Part(root.transform, "Body", ShellCenter(blueprint), bodyMesh, paint.Body, opening, paint.Lining);
        // A sibling of the body, so the damage controller dents it with the shell.
        ShadowCaster(root.transform, "Body shadow", ShellCenter(blueprint), CarShadowShell.Build(bodyMesh), paint.Body);
        Part(root.transform, "Fixtures", Vector3.Zero, Fixtures(blueprint), paint.Trim, paint.Body, paint.Chrome);
        Part(root.transform, "Interior", Vector3.Zero, CarCabinBuilder.Seats(blueprint), paint.Interior);
        AddSteeringWheel(root, car, blueprint.DriverEyes, paint);
        return body;
    }

    /// <summary>
    /// Grille, door mirrors and the mirror inside at the top of the windscreen. They never move against the body: one
    /// mesh with a sub-mesh per material draws them in three calls.
    /// </summary>
    private static Mesh Fixtures(CarBlueprint blueprint)
    {
        var size = blueprint.BodySize;
        var profile = blueprint.Body;
        var ends = CarEnds.Of(blueprint);
        float halfLength = size.Z / 2f;
        float grilleY = (ends.BumperY + 0.1f + ends.HeadlampY - 0.05f) / 2f;
        var (windscreenZ, beltY) = WindscreenBase(blueprint);

        var fixtures = new MeshBuilder(3);
        var grille = CarMeshParts.RoundedBlock(new Vector3(profile.Grille.X, profile.Grille.Y, 0.04f), 0.015f, 2);
        CarMeshParts.Append(fixtures, grille, Matrix4x4.CreateTranslation(0f, grilleY, halfLength - 0.01f), TrimSubMesh);
        if (blueprint.ChromeBumpers)
        {
            var bar = CarMeshParts.RoundedBlock(new Vector3(profile.Grille.X, 0.018f, 0.02f), 0.008f, 2);
            CarMeshParts.Append(fixtures, bar, Matrix4x4.CreateTranslation(0f, grilleY + profile.Grille.Y / 2f, halfLength + 0.012f), ChromeSubMesh);
        }

        // Door mirrors: a painted housing on a short black arm off the door's front corner, the glass toward the driver.
        var housing = CarMeshParts.RoundedBlock(new Vector3(0.15f, 0.1f, 0.07f), 0.03f);
        var arm = Meshes.Box(new Vector3(0.08f, 0.03f, 0.04f));
        var mirrorGlass = Meshes.Box(new Vector3(0.13f, 0.08f, 0.004f));
        float shoulder = size.X / 2f - 0.06f;
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * (shoulder + 0.11f), beltY + 0.08f, windscreenZ - 0.12f);
            CarMeshParts.Append(fixtures, housing, Matrix4x4.CreateTranslation(centre), PaintSubMesh);
            CarMeshParts.Append(fixtures, arm, Matrix4x4.CreateTranslation(new Vector3(side * (shoulder + 0.02f), centre.Y - 0.02f, centre.Z)), TrimSubMesh);
            CarMeshParts.Append(fixtures, mirrorGlass, Matrix4x4.CreateTranslation(centre - new Vector3(0f, 0f, 0.036f)), ChromeSubMesh);
        }

        // The mirror inside hangs from the windscreen over the middle of the car, an arm's length ahead of the driver
        // and a little above the eyes, on a short stem from the glass.
        float mirrorAlong = Math.Clamp((blueprint.DriverEyes.Z + InsideMirrorReach) / size.Z + 0.5f, profile.WindscreenTop.Along, profile.WindscreenBase.Along);
        float glassY = blueprint.GroundClearance + profile.HeightAt(mirrorAlong) * size.Y;
        var inside = new Vector3(0f, glassY - 0.1f, (mirrorAlong - 0.5f) * size.Z - 0.03f);
        CarMeshParts.Append(fixtures, CarMeshParts.RoundedBlock(new Vector3(0.16f, 0.05f, 0.025f), 0.01f, 2), Matrix4x4.CreateTranslation(inside), TrimSubMesh);
        CarMeshParts.Append(fixtures, Meshes.Box(new Vector3(0.016f, 0.07f, 0.016f)), Matrix4x4.CreateTranslation(inside + new Vector3(0f, 0.05f, 0.012f)), TrimSubMesh);
        CarMeshParts.Append(fixtures, Meshes.Box(new Vector3(0.14f, 0.036f, 0.004f)), Matrix4x4.CreateTranslation(inside - new Vector3(0f, 0f, 0.013f)), ChromeSubMesh);
        return fixtures.ToMesh("Grille and mirrors");
    }

    private static void AddSteeringWheel(GameObject root, CarController car, Vector3 eyes, CarPaint paint)
    {
        var column = new GameObject("Steering column");
        column.transform.SetParent(root.transform, false);
        column.transform.localPosition = new Vector3(eyes.X, eyes.Y - 0.27f, eyes.Z + 0.48f);
        // The column leans back toward the driver; the drivetrain turns the wheel about the column's axis.
        column.transform.localRotation = Quat.AngleAxis(-25f, Vector3.UnitX);
        var steeringWheel = Part(column.transform, "Steering wheel", Vector3.Zero, SteeringWheel(), paint.Interior, paint.Rubber);
        car.SteerWheel = steeringWheel.transform;
        car.SteerWheelMaxAngle = 270f;
    }

    /// <summary>A round rim on three spokes round a padded hub, facing the driver (−Z).</summary>
    private static Mesh SteeringWheel()
    {
        const float RimRadius = 0.18f;
        const float Grip = 0.016f;
        const int Around = 10;
        var builder = new MeshBuilder(2);
        Span<Vector2> grip = stackalloc Vector2[Around + 1];
        for (var i = 0; i <= Around; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / Around);
            grip[i] = new Vector2(RimRadius + Grip * cos, Grip * sin);
        }
        CarMeshParts.Revolve(builder, grip, 32, SteeringRimSubMesh);
        // Built round X; the wheel's own axis is the column's Z.
        builder.Rotate(Quat.FromToRotation(Vector3.UnitX, Vector3.UnitZ));
        var spoke = CarMeshParts.RoundedBlock(new Vector3(RimRadius, 0.035f, 0.02f), 0.008f, 2);
        foreach (var angle in new[] { 0f, 180f, 270f })
        {
            var placement = Matrix4x4.CreateTranslation(RimRadius / 2f, 0f, 0.01f) * Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f);
            CarMeshParts.Append(builder, spoke, placement, SteeringHubSubMesh);
        }
        CarMeshParts.Append(builder, CarMeshParts.RoundedBlock(new Vector3(0.11f, 0.08f, 0.05f), 0.02f), Matrix4x4.CreateTranslation(0f, -0.01f, 0.0f), SteeringHubSubMesh);
        return builder.ToMesh("Steering wheel");
    }

    /// <summary>Where the windscreen meets the bonnet, in the body frame: its distance ahead of the origin and the belt line's height there.</summary>
    internal static (float Z, float BeltY) WindscreenBase(CarBlueprint blueprint)
    {
        var windscreenBase = blueprint.Body.WindscreenBase;
        return ((windscreenBase.Along - 0.5f) * blueprint.BodySize.Z, blueprint.GroundClearance + blueprint.Body.BeltAt(windscreenBase.Along) * blueprint.BodySize.Y);
    }

    /// <summary>Tyre and rim as one model (see <see cref="CarWheelLook"/>), so the spin shows in two draws.</summary>
    public static void DressWheel(GameObject wheelView, Mesh wheelLook, CarPaint paint)
    {
        wheelView.AddComponent<MeshFilter>().sharedMesh = wheelLook;
        wheelView.AddComponent<MeshRenderer>().sharedMaterials = [paint.Tyre, paint.Rim];
    }

    /// <summary>
    /// Lets <paramref name="wheelShadow"/>, a plain cylinder of the tyre's size, throw the dressed wheel's shadow: the
    /// spokes would hardly show in it beside the tyre's, and cost as many triangles as the rest of the wheel.
    /// </summary>
    public static void ShadeWheel(GameObject wheelView, Mesh wheelShadow, CarPaint paint)
    {
        wheelView.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        ShadowCaster(wheelView.transform, wheelView.name + " shadow", Vector3.Zero, wheelShadow, paint.Tyre);
    }

    /// <summary>A stand-in drawn only into shadow maps, in place of a detailed part's own shadow.</summary>
    private static void ShadowCaster(Transform parent, string name, Vector3 localPosition, Mesh mesh, params Material[] materials) =>
        Part(parent, name, localPosition, mesh, materials).GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.ShadowsOnly;

    internal static GameObject Part(Transform parent, string name, Vector3 localPosition, Mesh mesh, params Material[] materials)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = materials;
        // Only the body's and the wheels' shadows are big enough to see, and stand-ins throw those; lamps, trim and
        // the interior would only cost shadow draws.
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return part;
    }
}
