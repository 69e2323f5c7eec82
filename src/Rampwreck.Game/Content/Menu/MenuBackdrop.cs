using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// The menu's 3D scene: a car on a turning display stand with a glowing rim, on a wide floor at dusk, with the
/// stunt ramps of the levels behind it. Returns the turning part of the stand with one parked car per car index.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>The camera stands back far enough that a car broadside fits between the side panels.</summary>
    private static readonly CameraSpot Camera = new(new Vector3(0f, 2f, -8.8f), new Vector3(0f, 1.05f, 0f), 45f, 220f);

    private static readonly SkyLook Dusk = new(
        Top: new Color(0.09f, 0.15f, 0.36f),
        Horizon: new Color(0.93f, 0.58f, 0.42f),
        Below: new Color(0.16f, 0.14f, 0.14f),
        Ambient: new Color(0.38f, 0.36f, 0.42f),
        FogStart: 30f,
        FogEnd: 120f,
        SunAngles: new Vector3(32f, 25f, 0f),
        SunColor: new Color(1f, 0.82f, 0.66f),
        SunIntensity: 1.1f);

    private const float PlinthRadius = 3.3f;
    private const float PlinthHeight = 0.28f;
    private const float TurntableHeight = 0.06f;

    public static (GameObject Podium, List<GameObject> Cars) Build(IReadOnlyList<Template> cars)
    {
        EnvironmentBuilder.Build(Camera, Dusk);

        var podium = Stand(cars, out var parked);
        Ramps();
        // The floor covers most of the picture, so it is made last: the depth test then skips shading it behind the rest.
        Floor();
        return (podium, parked);
    }

    private static GameObject Stand(IReadOnlyList<Template> cars, out List<GameObject> parked)
    {
        var metal = Material.Lit("Stand", new Color(0.24f, 0.25f, 0.28f), glossiness: 0.7f);
        MeshObjects.Create("Plinth", Meshes.Cylinder(PlinthRadius, PlinthHeight, 48), metal, new Vector3(0f, PlinthHeight / 2f, 0f), Quaternion.Identity);
        var glow = new Material("Stand glow", MaterialKind.Emissive) { color = new Color(1f, 0.55f, 0.16f) };
        MeshObjects.Create("Glow ring", Meshes.Cylinder(PlinthRadius + 0.04f, 0.05f, 48), glow, new Vector3(0f, PlinthHeight - 0.06f, 0f), Quaternion.Identity);

        var podium = new GameObject("Car podium");
        podium.transform.position = new Vector3(0f, PlinthHeight + TurntableHeight, 0f);
        // The car's nose three quarters toward the camera, as a car is photographed.
        podium.transform.rotation = Quat.Euler(0f, 215f, 0f);
        podium.AddComponent<RotateObject>();
        var deck = Material.Lit("Turntable", Color.white, ProceduralTextures.Checker(64, 16, new Color(0.16f, 0.17f, 0.2f), new Color(0.2f, 0.21f, 0.25f)), glossiness: 0.5f);
        MeshObjects.Create("Turntable", Meshes.Cylinder(PlinthRadius - 0.2f, TurntableHeight, 48), deck, new Vector3(0f, -TurntableHeight / 2f, 0f), Quaternion.Identity, podium.transform);
        parked = cars.Select(car => CarDisplay.Park(car, podium.transform)).ToList();
        return podium;
    }

    private static void Ramps()
    {
        var paint = new Color(0.93f, 0.72f, 0.16f);
        var stripe = new Color(0.14f, 0.14f, 0.16f);
        RampBuilder.Build(new RampLayout("Far ramp", new Vector3(-9f, 0f, 30f), Yaw: 25f, Width: 6f, Length: 16f, Height: 5f, paint, stripe, 4));
        RampBuilder.Build(new RampLayout("Kicker", new Vector3(10f, 0f, 22f), Yaw: -30f, Width: 4f, Length: 6f, Height: 1.8f, paint, stripe, 4));
    }

    private static void Floor()
    {
        // Repeated far toward the horizon: without mipmaps the far texels shimmer and cost the rasteriser dearly.
        var concrete = ProceduralTextures.Gravel(256, seed: 3);
        concrete.filterMode = FilterMode.Trilinear;
        var floor = MeshObjects.Create("Floor", Meshes.Plane(240f, 240f), Material.Lit("Floor", new Color(0.4f, 0.42f, 0.5f), concrete, new Vector2(40f, 40f), 0f), Vector3.Zero, Quaternion.Identity);
        // Matte and without shadows (the car's falls on the turntable): the floor is half the picture, and each of
        // those terms would be paid on every pixel of it.
        var renderer = floor.GetComponent<MeshRenderer>()!;
        (renderer.shadowCastingMode, renderer.receiveShadows) = (ShadowCastingMode.Off, false);
    }
}
