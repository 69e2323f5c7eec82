using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The dashboard under the windscreen, its top just below the belt line so the driver looks over it at the bonnet:
/// a padded board across the cabin with a centre console down to the floor, and ahead of the driver a low hood over
/// a speedometer and a rev counter, seen through the steering wheel. Board, dials and bezels are one mesh (three
/// draws); the needles turn clockwise (as the driver sees them) from about seven o'clock as speed and revolutions rise.
/// </summary>
public static class CarDashboardBuilder
{
    /// <summary>End of the speed scale: 250 km/h, in m/s.</summary>
    private const float ScaleTopSpeed = 250f / 3.6f;

    private const float GaugeRadius = 0.05f;
    private const float GaugeSpacing = 0.065f;

    /// <summary>How far the dials lean back from upright, so they face the driver's eyes above them.</summary>
    private const float DialTilt = 20f;

    /// <summary>Depth of the board under the windscreen's base, m, unless it must reach farther back toward the driver.</summary>
    private const float BoardDepth = 0.34f;

    /// <summary>Distance from the driver's eyes to the dials, m: where a car's instruments sit, however long its bonnet line.</summary>
    private const float DialReach = 0.72f;

    private const float BoardHeight = 0.2f;

    private const int BoardSubMesh = 0;
    private const int DialSubMesh = 1;
    private const int BezelSubMesh = 2;

    public static DashboardInsideCar Build(GameObject root, CarBlueprint blueprint, CarPaint paint)
    {
        var (windscreenZ, beltY) = CarLookBuilder.WindscreenBase(blueprint);
        float top = beltY - 0.03f;
        float floorTop = blueprint.GroundClearance + 0.1f;
        float width = blueprint.BodySize.X - 0.24f;
        float front = windscreenZ + 0.02f;
        float depth = Math.Clamp(front - (blueprint.DriverEyes.Z + DialReach), BoardDepth, 2f * BoardDepth);
        // The node sits at the middle of the board's rear edge, where the gauges are.
        var node = new GameObject("Dashboard");
        node.transform.SetParent(root.transform, false);
        node.transform.localPosition = new Vector3(0f, top - BoardHeight / 2f, front - depth);

        var builder = new MeshBuilder(3);
        var board = CarMeshParts.RoundedBlock(new Vector3(width, BoardHeight, depth), 0.05f);
        CarMeshParts.Append(builder, board, Matrix4x4.CreateTranslation(0f, 0f, depth / 2f), BoardSubMesh);
        float consoleHeight = top - BoardHeight - floorTop + 0.05f;
        var console = CarMeshParts.RoundedBlock(new Vector3(0.22f, consoleHeight, 0.3f), 0.03f);
        CarMeshParts.Append(builder, console, Matrix4x4.CreateTranslation(0f, -BoardHeight / 2f - consoleHeight / 2f + 0.05f, 0.15f), BoardSubMesh);
        float driverX = blueprint.DriverEyes.X;
        var hood = CarMeshParts.RoundedBlock(new Vector3(0.32f, 0.06f, 0.14f), 0.025f);
        CarMeshParts.Append(builder, hood, Matrix4x4.CreateTranslation(driverX, BoardHeight / 2f + 0.01f, 0.06f), BoardSubMesh);

        var dashboard = node.AddComponent<DashboardInsideCar>();
        dashboard.MaxSpeed = ScaleTopSpeed;
        var tilt = Quat.AngleAxis(-DialTilt, Vector3.UnitX);
        var needle = new Material("Needle", MaterialKind.Emissive) { color = new Color(1f, 0.45f, 0.1f) };
        needle.SetColor(Material.EmissionColorId, new Color(0.8f, 0.3f, 0.05f));
        var face = new Vector3(0f, BoardHeight / 2f - GaugeRadius - 0.015f, -0.012f);
        dashboard.SpeedArrow = Gauge(builder, node.transform, "Speedometer", face + new Vector3(driverX - GaugeSpacing, 0f, 0f), tilt, needle);
        dashboard.RPMArrow = Gauge(builder, node.transform, "Rev counter", face + new Vector3(driverX + GaugeSpacing, 0f, 0f), tilt, needle);

        var dial = new Material("Dial") { color = new Color(0.03f, 0.03f, 0.035f) };
        CarLookBuilder.Part(node.transform, "Dashboard board", Vector3.Zero, builder.ToMesh("Dashboard"), paint.Interior, dial, paint.Chrome);
        return dashboard;
    }

    /// <summary>
    /// A dial and its bezel, facing the driver and leaning back, added to the board's mesh, and the needle's pivot in
    /// front of the dial; at angle 0 the needle points straight down.
    /// </summary>
    private static Transform Gauge(MeshBuilder builder, Transform board, string name, Vector3 centre, Quaternion tilt, Material needle)
    {
        // The gauge's frame faces the driver along its +Z.
        var gauge = new GameObject(name);
        gauge.transform.SetParent(board, false);
        gauge.transform.localPosition = centre;
        gauge.transform.localRotation = tilt * Quat.AngleAxis(180f, Vector3.UnitY);
        var placement = Matrix4x4.CreateFromQuaternion(gauge.transform.localRotation) * Matrix4x4.CreateTranslation(centre);
        CarMeshParts.Append(builder, Meshes.Cylinder(GaugeRadius, 0.004f, 24, MeshAxis.Z), placement, DialSubMesh);
        var bezel = new MeshBuilder();
        Span<Vector2> ring = [new(GaugeRadius + 0.009f, 0f), new(GaugeRadius, 0.007f), new(GaugeRadius, 0f)];
        CarMeshParts.Revolve(bezel, ring, 24, 0);
        bezel.Rotate(Quat.FromToRotation(Vector3.UnitX, Vector3.UnitZ));
        CarMeshParts.Append(builder, bezel.ToMesh("Bezel"), placement, BezelSubMesh);

        var pivot = new GameObject(name + " needle");
        pivot.transform.SetParent(gauge.transform, false);
        pivot.transform.localPosition = new Vector3(0f, 0f, 0.004f);
        CarLookBuilder.Part(pivot.transform, name + " pointer", new Vector3(0f, -GaugeRadius * 0.4f, 0f), Meshes.Box(new Vector3(0.006f, GaugeRadius * 0.9f, 0.002f)), needle);
        return pivot.transform;
    }
}
