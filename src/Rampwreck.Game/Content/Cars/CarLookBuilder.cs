using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The visible car around a car template's physics: the painted body (with dark openings under its panels), grille
/// and mirrors, and inside a floor, seat backs and the steering wheel the drivetrain turns. Lamps, panels, windows and
/// the dashboard are parts of their own. Lengths in metres, body frame.
/// </summary>
public static class CarLookBuilder
{
    private const int TrimSubMesh = 0;
    private const int MirrorSubMesh = 1;
    private const int FixtureMaterials = 2;

    /// <summary>Where the shell's centre sits in the body frame; every piece cut from the shell is placed there.</summary>
    public static Vector3 ShellCenter(CarBlueprint blueprint) => new(0f, blueprint.GroundClearance + blueprint.BodySize.Y / 2f, 0f);

    /// <summary>
    /// The body view (a child of <paramref name="root"/>) drawing <paramref name="bodyMesh"/> in paint and, under its
    /// panels, <paramref name="opening"/>; the steering wheel goes to <see cref="CarController.SteerWheel"/>.
    /// </summary>
    public static GameObject Build(GameObject root, CarController car, CarBlueprint blueprint, CarPaint paint, Mesh bodyMesh, Material opening)
    {
        var body = Part(root.transform, "Body", ShellCenter(blueprint), bodyMesh, paint.Body, opening);
        body.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.On;
        Part(root.transform, "Fixtures", Vector3.Zero, Fixtures(blueprint), paint.Trim, paint.Body);
        Part(root.transform, "Interior", Vector3.Zero, Interior(blueprint), paint.Interior);
        AddSteeringWheel(root, car, blueprint.DriverEyes, paint);
        return body;
    }

    /// <summary>
    /// Grille and mirrors. They never move against the body: one mesh with a sub-mesh per material draws them in two
    /// calls instead of three.
    /// </summary>
    private static Mesh Fixtures(CarBlueprint blueprint)
    {
        var size = blueprint.BodySize;
        var profile = blueprint.Body;
        var ends = CarEnds.Of(blueprint);
        float halfWidth = size.X / 2f;
        float halfLength = size.Z / 2f;
        float grilleY = (ends.BumperY + 0.1f + ends.HeadlampY - 0.05f) / 2f;
        var (windscreenZ, beltY) = WindscreenBase(blueprint);

        var fixtures = new MeshBuilder(FixtureMaterials);
        Append(fixtures, Meshes.Box(new Vector3(profile.Grille.X, profile.Grille.Y, 0.04f)), Matrix4x4.CreateTranslation(0f, grilleY, halfLength - 0.01f), TrimSubMesh);
        var mirror = Meshes.Box(new Vector3(0.12f, 0.09f, 0.16f));
        foreach (var side in new[] { -1f, 1f })
            Append(fixtures, mirror, Matrix4x4.CreateTranslation(side * (halfWidth + 0.04f), beltY + 0.08f, windscreenZ - 0.1f), MirrorSubMesh);
        return fixtures.ToMesh("Grille and mirrors");
    }

    /// <summary>
    /// A floor and seat backs across the cabin: the shell is hollow, and through the windows they hide its far side
    /// and the wheels under it.
    /// </summary>
    private static Mesh Interior(CarBlueprint blueprint)
    {
        var size = blueprint.BodySize;
        var eyes = blueprint.DriverEyes;
        float floorBottom = blueprint.GroundClearance + 0.1f;
        var (windscreenZ, beltY) = WindscreenBase(blueprint);
        float cabinRear = (blueprint.Body.CabinRear - 0.5f) * size.Z + 0.1f;
        float floorTop = beltY - 0.12f;
        var interior = new MeshBuilder();
        Append(interior, Meshes.Box(new Vector3(size.X - 0.25f, floorTop - floorBottom, windscreenZ - cabinRear)),
            Matrix4x4.CreateTranslation(0f, (floorTop + floorBottom) / 2f, (windscreenZ + cabinRear) / 2f), 0);
        Append(interior, Meshes.Box(new Vector3(size.X - 0.4f, eyes.Y - 0.05f - floorTop, 0.12f)),
            Matrix4x4.CreateTranslation(0f, (eyes.Y - 0.05f + floorTop) / 2f, eyes.Z - 0.3f), 0);
        return interior.ToMesh("Floor and seats");
    }

    private static void AddSteeringWheel(GameObject root, CarController car, Vector3 eyes, CarPaint paint)
    {
        var column = new GameObject("Steering column");
        column.transform.SetParent(root.transform, false);
        column.transform.localPosition = new Vector3(eyes.X, eyes.Y - 0.27f, eyes.Z + 0.48f);
        // The column leans back toward the driver; the drivetrain turns the wheel about the column's axis.
        column.transform.localRotation = Quat.AngleAxis(-25f, Vector3.UnitX);
        var steeringWheel = Part(column.transform, "Steering wheel", Vector3.Zero, Meshes.Cylinder(0.19f, 0.03f, 24, MeshAxis.Z), paint.Interior);
        Part(steeringWheel.transform, "Spoke", new Vector3(0f, 0f, -0.02f), Meshes.Box(new Vector3(0.36f, 0.04f, 0.02f)), paint.Rim);
        Part(steeringWheel.transform, "Hub", new Vector3(0f, -0.06f, -0.02f), Meshes.Box(new Vector3(0.04f, 0.14f, 0.02f)), paint.Rim);
        car.SteerWheel = steeringWheel.transform;
        car.SteerWheelMaxAngle = 270f;
    }

    /// <summary>Where the windscreen meets the bonnet, in the body frame: its distance ahead of the origin and the belt line's height there.</summary>
    internal static (float Z, float BeltY) WindscreenBase(CarBlueprint blueprint)
    {
        var windscreenBase = blueprint.Body.WindscreenBase;
        return ((windscreenBase.Along - 0.5f) * blueprint.BodySize.Z, blueprint.GroundClearance + blueprint.Body.BeltAt(windscreenBase.Along) * blueprint.BodySize.Y);
    }

    /// <summary>A tyre with a rim and spokes, so the spin shows.</summary>
    public static void DressWheel(GameObject wheelView, Mesh wheelMesh, float radius, float width, CarPaint paint, float side)
    {
        wheelView.AddComponent<MeshFilter>().sharedMesh = wheelMesh;
        wheelView.AddComponent<MeshRenderer>().sharedMaterials = [paint.Tyre, paint.Rim];
        var spokes = Part(wheelView.transform, "Spokes", new Vector3(side * (width / 2f - width * 0.18f), 0f, 0f), SpokeStar(radius), paint.Rim);
        spokes.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
    }

    /// <summary>Five spokes across the rim as one mesh, so a wheel costs two draws however many spokes it shows.</summary>
    private static Mesh SpokeStar(float radius)
    {
        var builder = new MeshBuilder();
        var spoke = Meshes.Box(new Vector3(0.02f, radius * 1.2f, 0.05f));
        for (var k = 0; k < 5; k++)
            Append(builder, spoke, Matrix4x4.CreateFromQuaternion(Quat.AngleAxis(k * 36f, Vector3.UnitX)), 0);
        return builder.ToMesh("Spokes");
    }

    /// <summary>Adds a copy of <paramref name="part"/>, placed by a rigid <paramref name="placement"/>, to one sub-mesh.</summary>
    private static void Append(MeshBuilder builder, Mesh part, Matrix4x4 placement, int subMesh)
    {
        var positions = part.vertices;
        var normals = part.normals;
        var uvs = part.uv;
        var triangles = part.triangles;
        int first = builder.VertexCount;
        for (var i = 0; i < positions.Length; i++)
            builder.AddVertex(Vector3.Transform(positions[i], placement), Vector3.TransformNormal(normals[i], placement), uvs[i]);
        for (var t = 0; t < triangles.Length; t += 3)
            builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2], subMesh);
    }

    internal static GameObject Part(Transform parent, string name, Vector3 localPosition, Mesh mesh, params Material[] materials)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = localPosition;
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = materials;
        // Only the body's shadow is big enough to see; lamps, trim and the interior would only cost shadow draws.
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return part;
    }
}
