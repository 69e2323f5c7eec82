using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// "ProvingGround": a 400 m asphalt pad in grassland with an oval of two straights and two bends, a hill to climb,
/// a jump ramp with boxes beyond it, speed bumps, a cone slalom, a sand and a gravel patch, two start points, a path
/// round the oval for AI drivers, a trailer to hitch beside the first start point, a scene controller that spawns and binds the player's car, and sun, sky and haze.
/// </summary>
public static class ProvingGroundScene
{
    public const string Name = "ProvingGround";

    /// <summary>The proving ground with the player starting on foot beside a parked car.</summary>
    public const string OnFootName = "ProvingGroundOnFoot";

    private const float PadTop = 0.01f;
    private const float PatchTop = 0.02f;
    private const float PadSize = 400f;
    private const float GrassSize = DrivingGround.Extent / 2f;
    private const float StraightLength = 120f;
    private const float BendRadius = 45f;
    private const float RoadWidth = 12f;
    private static readonly Vector3 PadCentre = new(0f, 0f, 100f);

    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Name, Build);
        scenes.Register(OnFootName, BuildOnFoot);
    }

    /// <summary>The proving ground with the first car parked on the first start point and the player on foot beside it, to walk up and get in with F.</summary>
    public static void BuildOnFoot()
    {
        Build();
        OnFootStart.Place(CarStart.Place(0));
        if (Vantor.Object.FindObjectOfType<ControlsHint>() is { } hint)
            hint.OnFoot = true;
    }

    public static void Build()
    {
        // Start points first: the controller and headless runs take the first one.
        StartPoint("Start", new Vector3(45f, PadTop, 50f), 0f);
        StartPoint("Start north", new Vector3(-45f, PadTop, 150f), 180f);
        DaylightSky.Build();
        ProvingGroundFeatures.BuildObstacles(PadTop);
        BuildGround();
        ProvingGroundPath.Build(PadCentre + new Vector3(0f, PadTop, 0f), StraightLength, BendRadius, RoadWidth);
        ProvingGroundFeatures.BuildPatches(PatchTop);
        // Beside the first start point, its hitch toward the pad's middle: a car backs up to it and hitches with T.
        TrailerStart.Place(new Vector3(33f, PadTop, 40f), 0f);
        BuildController();
    }

    private static void StartPoint(string name, Vector3 position, float heading)
    {
        var point = new GameObject(name) { tag = GameController.RespawnTag };
        point.transform.SetPositionAndRotation(position, Quat.Euler(0f, heading, 0f));
    }

    private static void BuildGround()
    {
        // The scene brings its own registry; objects built while a scene loads wake only once the build is done.
        Vantor.Object.Instantiate(GroundRegistryContent.Template);
        // Grass, pad and road each draw only their own part of the ground: on a software rasteriser a pixel shaded
        // under another surface costs as much as one that shows.
        var (roadInner, roadOuter) = OvalTrackMesh.Edges(StraightLength, BendRadius, RoadWidth);
        var detail = new GroundDetail();
        var grassland = new MeshBuilder();
        FlatRegions.AddSquareOutside(grassland, FlatRegions.Rectangle(new Vector2(PadSize)), GrassSize, GrassSize);
        var grass = detail.On(Material.Lit("Grass", Color.white, ProceduralTextures.Grass(256, seed: 11), new Vector2(300f)));
        SceneSolids.Patch("Grassland", new Vector2(GrassSize), PadCentre, 0f, grass, GroundType.Ground, shownSurface: grassland.ToMesh("Grassland round the pad"));

        var pad = new MeshBuilder();
        FlatRegions.AddSquareOutside(pad, roadOuter, PadSize, PadSize);
        FlatRegions.AddInside(pad, roadInner, PadSize);
        var concrete = detail.On(Material.Lit("Pad asphalt", new Color(0.5f, 0.5f, 0.52f), ProceduralTextures.Gravel(256, seed: 3), new Vector2(160f), glossiness: 0.1f));
        SceneSolids.Patch("Asphalt pad", new Vector2(PadSize), PadCentre, PadTop, concrete, GroundType.Asphalt, shownSurface: pad.ToMesh("Pad round the road"));

        // The road is paint on the pad, level with it where the pad is cut away, and has no collider of its own.
        var road = detail.On(Material.Lit("Road", Color.white, ProceduralTextures.Asphalt(256, seed: 5), glossiness: 0.15f));
        var oval = MeshObjects.Create("Oval", OvalTrackMesh.Build(StraightLength, BendRadius, RoadWidth), road, PadCentre + new Vector3(0f, PadTop, 0f), Quaternion.Identity);
        oval.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
    }

    private static void BuildController()
    {
        // Routes touches and clicks to widgets: the touch controls of a player on a phone need it.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Scene HUD");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        canvas.matchWidthOrHeight = 0.5f;
        var timeScale = TopLabel(canvasObject.transform, "Time scale", new Vector2(0f, -16f), 22, new Color(1f, 0.85f, 0.3f));
        // A desktop playing as a phone has the touch controls along the bottom; the line says what stands in for the phone.
        bool touch = GameSettings.IsMobilePlatform;
        var controls = TopLabel(canvasObject.transform, "Controls", new Vector2(0f, touch ? -44f : -690f), 12, new Color(1f, 1f, 1f, 0.7f));
        if (touch)
            controls.text = "Mouse button: a finger on the screen · A/D or the arrow keys tilt the phone (Tilt controls) · drag where there is no button to turn the view";
        else
            controls.gameObject.AddComponent<ControlsHint>().Label = controls;

        var controller = new GameObject("Game controller").AddComponent<GameController>();
        controller.TimeScaleText = timeScale;
    }

    private static Text TopLabel(Transform parent, string name, Vector2 position, int fontSize, Color color)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        var rect = node.AddComponent<WidgetRect>();
        var top = new Vector2(0.5f, 1f);
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (top, top, top);
        (rect.anchoredPosition, rect.sizeDelta) = (position, new Vector2(1200f, 30f));
        var label = node.AddComponent<Text>();
        (label.fontSize, label.color, label.alignment, label.raycastTarget) = (fontSize, color, TextAnchor.MiddleCenter, false);
        return UiFactory.OnScene(label);
    }
}
