using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The visible car around a car template's physics: the painted body (with dark openings under its panels), grille
/// and mirrors, and inside the steering wheel the drivetrain turns. Panels, glass and the dashboard have builders of
/// their own. Lengths in metres, body frame.
/// </summary>
public static class CarLookBuilder
{
    private const int TrimSubMesh = 0;
    private const int MirrorSubMesh = 1;
    private const int FixtureMaterials = 2;

    /// <summary>Where the shell's centre sits in the body frame; every piece cut from the shell is placed there.</summary>
    public static Vector3 ShellCenter(CarBlueprint blueprint) => new(0f, blueprint.GroundClearance + blueprint.BodySize.Y / 2f, 0f);

    /// <summary>Height of the bumpers' middle in the body frame.</summary>
    public static float BumperHeight(CarBlueprint blueprint) => blueprint.GroundClearance + 0.14f;

    /// <summary>The body view (a child of <paramref name="root"/>) drawing <paramref name="bodyMesh"/>; the steering wheel goes to <see cref="CarController.SteerWheel"/>.</summary>
    public static GameObject Build(GameObject root, CarController car, CarBlueprint blueprint, CarPaint paint, Mesh bodyMesh, Material opening)
    {
        var size = blueprint.BodySize;
        var shellCenter = ShellCenter(blueprint);
        var body = Part(root.transform, "Body", shellCenter, bodyMesh, paint.Body, opening);
        body.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.On;

        float halfWidth = size.X / 2f;
        float halfLength = size.Z / 2f;
        // Grille and mirrors never move against the body: one mesh with a sub-mesh per material draws them in two calls.
        var fixtures = new MeshBuilder(FixtureMaterials);
        Append(fixtures, Meshes.Box(new Vector3(0.7f, 0.14f, 0.04f)), Matrix4x4.CreateTranslation(0f, BumperHeight(blueprint) + 0.2f, halfLength - 0.01f), TrimSubMesh);
        var mirror = Meshes.Box(new Vector3(0.12f, 0.09f, 0.16f));
        foreach (var side in new[] { -1f, 1f })
            Append(fixtures, mirror, Matrix4x4.CreateTranslation(side * (halfWidth + 0.06f), shellCenter.Y + size.Y * 0.14f, 0.55f), MirrorSubMesh);
        Part(root.transform, "Fixtures", Vector3.Zero, fixtures.ToMesh("Grille and mirrors"), paint.Trim, paint.Body);

        var eyes = blueprint.DriverEyes;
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
        return body;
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
