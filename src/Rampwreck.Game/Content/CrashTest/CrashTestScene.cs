using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// "Wall": a crash-test stand. The first car starts at 20 m/s toward a rigid concrete wall 40 m ahead, angled a
/// little so that it strikes with a front corner and glances off, showing its crumpled front to a camera beside the
/// wall. The player's controls work (R puts the car back on its wheels, F2 repairs it).
/// </summary>
public static class CrashTestScene
{
    public const string Name = "Wall";

    private const float TrackWidth = 12f;
    private const float TrackLength = 160f;
    private const float GrassSize = 2000f;

    /// <summary>Left of the track's middle, turned right toward the wall's right half.</summary>
    private static readonly Vector3 StartPosition = new(-3f, 0f, 0f);

    private const float StartHeading = 9f;

    /// <summary>High beside the wall, left of the car, looking down and back on its front end.</summary>
    private static readonly Vector3 CameraPosition = new(1.2f, 2.1f, CrashWall.Distance - 0.6f);

    private static readonly Vector3 CameraTarget = new(4.4f, 0.6f, CrashWall.Distance - 4.4f);

    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Name, Build);
    }

    public static void Build()
    {
        var start = new GameObject("Start") { tag = GameController.RespawnTag };
        start.transform.SetPositionAndRotation(StartPosition, Quat.AngleAxis(StartHeading, Vector3.UnitY));
        DaylightSky.Build();
        Vantor.Object.Instantiate(GroundRegistryContent.Template);
        BuildGround();
        CrashWall.Build(Vector3.Zero, Quaternion.Identity);
        start.AddComponent<CrashTestLaunch>();
        BuildCamera();
        new GameObject("Game controller").AddComponent<GameController>();
    }

    private static void BuildGround()
    {
        var track = new Vector2(TrackWidth, TrackLength);
        var centre = new Vector3(0f, 0f, CrashWall.Distance - TrackLength / 2f + 20f);
        var grassland = new MeshBuilder();
        FlatRegions.AddSquareOutside(grassland, FlatRegions.Rectangle(track), GrassSize, GrassSize);
        var grass = Material.Lit("Grass", Color.white, ProceduralTextures.Grass(256, seed: 11), new Vector2(300f));
        SceneSolids.Patch("Grassland", new Vector2(GrassSize), centre, 0f, grass, GroundType.Ground, shownSurface: grassland.ToMesh("Grassland round the track"));
        var asphalt = Material.Lit("Test track", Color.white, ProceduralTextures.Asphalt(256, seed: 5), new Vector2(1f, TrackLength / TrackWidth), glossiness: 0.15f);
        SceneSolids.Patch("Test track", track, centre, 0.01f, asphalt, GroundType.Asphalt);
    }

    private static void BuildCamera()
    {
        var camera = new GameObject("Crash camera").AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(CameraPosition, Quat.LookRotation(CameraTarget - CameraPosition));
        camera.fieldOfView = 50f;
        // Drawn after the player's chase camera, over the whole screen.
        camera.depth = 10f;
    }
}
