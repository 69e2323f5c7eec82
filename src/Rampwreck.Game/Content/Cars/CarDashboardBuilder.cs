using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The dashboard ahead of the driver: a speedometer and a rev counter in a hood on top of it, high enough to be seen
/// over the steering wheel, facing the driver's seat; their needles turn clockwise (as the driver sees them) from
/// about seven o'clock as speed and revolutions rise.
/// </summary>
public static class CarDashboardBuilder
{
    /// <summary>End of the speed scale: 250 km/h, in m/s.</summary>
    private const float ScaleTopSpeed = 250f / 3.6f;

    private const float GaugeRadius = 0.05f;
    private const float GaugeSpacing = 0.07f;
    private static readonly Vector3 PanelSize = new(-0.2f, 0.16f, 0.4f);
    private static readonly Vector3 HoodSize = new(0.3f, 0.13f, 0.08f);

    public static DashboardInsideCar Build(GameObject root, CarBlueprint blueprint, CarPaint paint)
    {
        var panelSize = PanelSize + new Vector3(blueprint.BodySize.X, 0f, 0f);
        // Under the windscreen's base, just below the belt line.
        var (windscreenZ, beltY) = CarLookBuilder.WindscreenBase(blueprint);
        var node = CarLookBuilder.Part(root.transform, "Dashboard", new Vector3(0f, beltY - 0.03f, windscreenZ - 0.3f), Meshes.Box(panelSize), paint.Interior);
        var dial = new Material("Dial") { color = new Color(0.03f, 0.03f, 0.035f) };
        var bezel = new Material("Dial bezel") { color = new Color(0.55f, 0.56f, 0.58f) };
        var needle = new Material("Needle", MaterialKind.Emissive) { color = new Color(1f, 0.45f, 0.1f) };
        needle.SetColor(Material.EmissionColorId, new Color(0.8f, 0.3f, 0.05f));

        var top = panelSize.Y / 2f;
        var hoodCentre = new Vector3(blueprint.DriverEyes.X, top + HoodSize.Y / 2f, -panelSize.Z / 2f + 0.08f);
        CarLookBuilder.Part(node.transform, "Gauge hood", hoodCentre, Meshes.Box(HoodSize), paint.Interior);

        var dashboard = node.AddComponent<DashboardInsideCar>();
        dashboard.MaxSpeed = ScaleTopSpeed;
        var face = hoodCentre + new Vector3(0f, 0.01f, -HoodSize.Z / 2f - 0.004f);
        dashboard.SpeedArrow = Gauge(node.transform, "Speedometer", face - new Vector3(GaugeSpacing, 0f, 0f), dial, bezel, needle);
        dashboard.RPMArrow = Gauge(node.transform, "Rev counter", face + new Vector3(GaugeSpacing, 0f, 0f), dial, bezel, needle);
        return dashboard;
    }

    /// <summary>A dial turned to face the driver, and its needle's pivot; at angle 0 the needle points straight down.</summary>
    private static Transform Gauge(Transform panel, string name, Vector3 localPosition, Material dial, Material bezel, Material needle)
    {
        var gauge = CarLookBuilder.Part(panel, name, localPosition, Meshes.Cylinder(GaugeRadius, 0.004f, 24, MeshAxis.Z), dial);
        gauge.transform.localRotation = Quat.AngleAxis(180f, Vector3.UnitY);
        CarLookBuilder.Part(gauge.transform, name + " bezel", new Vector3(0f, 0f, -0.002f), Meshes.Cylinder(GaugeRadius + 0.007f, 0.004f, 24, MeshAxis.Z), bezel);
        var pivot = new GameObject(name + " needle");
        pivot.transform.SetParent(gauge.transform, false);
        pivot.transform.localPosition = new Vector3(0f, 0f, 0.004f);
        CarLookBuilder.Part(pivot.transform, name + " pointer", new Vector3(0f, -GaugeRadius * 0.4f, 0f), Meshes.Box(new Vector3(0.006f, GaugeRadius * 0.9f, 0.002f)), needle);
        return pivot.transform;
    }
}
