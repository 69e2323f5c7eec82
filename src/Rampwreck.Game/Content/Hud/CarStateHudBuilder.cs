/*
 * Builds a whole canvas in code and returns the CarStateUI that drives it. Build creates the
 * canvas and that component first, then adds each gauge as a small tree of nodes, storing in the
 * component the images, texts and transforms it is to change, along with the angles, fill shares
 * and colours for them. Place makes each node below the canvas; Picture and Label put an image or
 * text on one, and Radial and Lamp build on these. Nothing is animated here.
 */
using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// The driver's HUD of the player template, on a canvas of 1280×720 reference units: a round tachometer with the
/// speed and gear in the bottom-right corner, turbo and boost gauges beside it, the warning lamps under it, and
/// the part-health diagram in the bottom-left corner.
/// </summary>
public static class CarStateHudBuilder
{
    /// <summary>
    /// Fractions of a rectangle, x from the left and y from the bottom. They serve both as the
    /// anchor in the parent and as the node's own pivot.
    /// </summary>
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Color Panel = new(0.04f, 0.05f, 0.07f, 0.72f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.14f);
    /// <summary>
    /// Within this class the name means this colour and hides the Digits class of the same
    /// namespace.
    /// </summary>
    private static readonly Color Digits = new(0.96f, 0.97f, 1f);
    private static readonly Color Caption = new(0.7f, 0.74f, 0.8f);
    private static readonly Color Amber = new(1f, 0.62f, 0.1f);

    /// <summary>Share of the dial the tachometer arc covers: 270° from lower left, clockwise.</summary>
    private const float ArcShare = 0.75f;

    public static CarStateUI Build(Transform parent)
    {
        var canvasObject = new GameObject("HUD");
        canvasObject.transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        canvas.matchWidthOrHeight = 0.5f;
        canvas.sortingOrder = 10;
        var hud = canvasObject.AddComponent<CarStateUI>();
        // Both textures are painted once per Build and shared; the image colour tints them. The
        // hole is 0.8 of the radius, so the 206-unit dial ring has a band from 82.4 to 103 units.
        var disc = HudTextures.Disc();
        var ring = HudTextures.Ring(0.8f);

        // With the pivot in the same corner as the anchor, the offset is a plain margin: the dial
        // spans 30 to 260 units from the right and bottom edges.
        var dial = Place(canvasObject.transform, "Tachometer", BottomRight, new Vector2(-30f, 30f), new Vector2(230f, 230f), BottomRight);
        Picture(dial, disc, Panel);
        var arcTrack = Picture(Place(dial, "Rpm track", Centre, Vector2.Zero, new Vector2(206f, 206f)), ring, Track);
        Radial(arcTrack, ArcShare);
        // Same size and turn as the track, so the fill grows exactly over it, from 0 up to
        // ArcShare.
        hud.FillTachometrImage = Radial(Picture(Place(dial, "Rpm fill", Centre, Vector2.Zero, new Vector2(206f, 206f)), ring, new Color(1f, 1f, 1f, 0.85f)), 0f);
        hud.ZeroRpmFill = 0f;
        hud.MaxRpmFill = ArcShare;

        // An undrawn node at the dial's centre. The needle hangs 58 to 96 units out from it, so
        // turning this node swings the tip around inside the ring's band.
        var needlePivot = Place(dial, "Needle pivot", Centre, Vector2.Zero, new Vector2(4f, 4f));
        var needle = Place(needlePivot, "Needle", Centre, new Vector2(0f, 58f), new Vector2(5f, 38f), BottomCentre);
        hud.ArrowImage = Picture(needle, null, Digits);
        hud.ArrowRotateTransform = needlePivot;
        // The needle tip points straight up from the unturned pivot; 0 rpm is at lower left, the maximum at lower right.
        hud.ZeroRpmArrowAngle = 135f;
        // The sweep of 270° must equal ArcShare of a full turn, or needle and arc drift apart.
        // Halfway, the needle is at 0°, straight up, and a fill of 0.375 (135° from lower left)
        // ends there too.
        hud.MaxRpmArrowAnle = -135f;

        hud.CurrentSpeedText = Label(dial, "Speed", Centre, new Vector2(0f, 10f), new Vector2(180f, 64f), 54, Digits, FontStyle.Bold);
        hud.MeasurementUnits = Label(dial, "Units", Centre, new Vector2(0f, -30f), new Vector2(120f, 24f), 17, Caption);
        var gearCircle = Place(dial, "Gear circle", Centre, new Vector2(0f, -72f), new Vector2(46f, 46f));
        hud.GearCircleImage = Picture(gearCircle, ring, Digits);
        hud.CurrentGearText = Label(gearCircle, "Gear", Centre, Vector2.Zero, new Vector2(46f, 46f), 24, Digits, FontStyle.Bold);
        hud.LowRpmColor = Digits;
        hud.MediumRpmColor = Amber;
        hud.HighRpmColor = new Color(1f, 0.2f, 0.15f);

        var turbo = Place(canvasObject.transform, "Turbo", BottomRight, new Vector2(-270f, 150f), new Vector2(90f, 90f), BottomRight);
        Picture(turbo, disc, Panel);
        // This needle starts at the pivot itself; its range runs from 90° (left) over the top to
        // -90° (right).
        var turboPivot = Place(turbo, "Turbo pivot", Centre, Vector2.Zero, new Vector2(4f, 4f));
        Picture(Place(turboPivot, "Turbo needle", Centre, Vector2.Zero, new Vector2(4f, 36f), BottomCentre), null, Amber);
        Label(turbo, "Turbo caption", Centre, new Vector2(0f, -26f), new Vector2(80f, 18f), 12, Caption).text = "TURBO";
        hud.TurboStateGO = turbo.gameObject;
        hud.TurboArrowTransform = turboPivot;
        hud.ZeroTurboAngle = 90f;
        hud.MaxTurboAngle = -90f;

        var boost = Place(canvasObject.transform, "Boost", BottomRight, new Vector2(-270f, 110f), new Vector2(160f, 30f), BottomRight);
        Picture(boost, null, Panel);
        Picture(Place(boost, "Boost track", Centre, Vector2.Zero, new Vector2(148f, 10f)), null, Track);
        hud.BoostFillImage = Picture(Place(boost, "Boost fill", Centre, Vector2.Zero, new Vector2(148f, 10f)), null, new Color(0.3f, 0.75f, 1f));
        // Filled sideways, so Radial is not used; no starting fill amount is set here.
        hud.BoostFillImage.type = ImageType.Filled;
        hud.BoostFillImage.fillMethod = FillMethod.Horizontal;
        hud.BoostStateGO = boost.gameObject;

        hud.HandbrakeIcon = Lamp(canvasObject.transform, "Hand brake lamp", "(P)", new Vector2(-270f, 30f), new Color(0.95f, 0.2f, 0.15f));
        hud.ABSIcon = Lamp(canvasObject.transform, "ABS lamp", "ABS", new Vector2(-270f, 64f), Amber);
        hud.TCSIcon = Lamp(canvasObject.transform, "TCS lamp", "TCS", new Vector2(-336f, 64f), Amber);

        var diagram = Place(canvasObject.transform, "Damage diagram", BottomLeft, new Vector2(30f, 30f), new Vector2(120f, 150f), BottomLeft);
        Picture(diagram, null, Panel);
        Picture(Place(diagram, "Car outline", Centre, Vector2.Zero, new Vector2(40f, 92f)), null, new Color(1f, 1f, 1f, 0.18f));
        // One wheel picture is made, in the middle of the outline; no wheel positions are worked
        // out here.
        hud.WheelImageRef = Picture(Place(diagram, "Wheel", Centre, Vector2.Zero, new Vector2(14f, 26f)), null, Color.white);
        hud.EngineImage = Picture(Place(diagram, "Engine", Centre, new Vector2(0f, 30f), new Vector2(26f, 20f)), null, Color.white);
        hud.MaxLocalDistanceBetweenWheels = 48f;
        hud.FullHPPartColor = new Color(0.85f, 0.9f, 0.95f);
        hud.HightHPPartColor = new Color(0.35f, 0.85f, 0.3f);
        hud.LowHPPartColor = Amber;
        hud.DeadPartColor = new Color(0.9f, 0.1f, 0.08f);
        return hud;
    }

    /// <summary>
    /// Returns only the coloured light. The dark backing and the caption are not its children, so
    /// they stay when the light is hidden.
    /// </summary>
    private static Image Lamp(Transform parent, string name, string caption, Vector2 position, Color color)
    {
        var lamp = Place(parent, name, BottomRight, position, new Vector2(58f, 26f), BottomRight);
        Picture(lamp, null, new Color(0.04f, 0.05f, 0.07f, 0.5f));
        var light = Picture(Place(lamp, "Light", Centre, Vector2.Zero, new Vector2(58f, 26f)), null, color);
        Label(lamp, "Caption", Centre, Vector2.Zero, new Vector2(58f, 26f), 14, Digits, FontStyle.Bold).text = caption;
        return light;
    }

    /// <summary>
    /// The fill is a share of the full circle, not of the dial's arc: 0.75 ends at lower right. The
    /// turn applies to the node itself, so anything placed under it would tilt too.
    /// </summary>
    private static Image Radial(Image image, float fill)
    {
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = 0;
        image.fillClockwise = true;
        // The arc starts 45° left of the bottom, so the gap of the dial sits at the bottom.
        image.transform.localRotation = Quat.AngleAxis(-45f, Vector3.UnitZ);
        image.fillAmount = fill;
        return image;
    }

    /// <summary>
    /// Adds a new Image on each call, so call it once per node. A null texture is passed for the
    /// plain bars and panels.
    /// </summary>
    private static Image Picture(Transform node, Texture2D? texture, Color color)
    {
        var image = node.gameObject.AddComponent<Image>();
        (image.texture, image.color, image.raycastTarget) = (texture, color, false);
        return image;
    }

    /// <summary>
    /// The text is left unset; fixed captions are assigned through the returned component.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color, FontStyle style = FontStyle.Normal)
    {
        var label = Place(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        (label.fontSize, label.color, label.fontStyle, label.alignment, label.raycastTarget) = (fontSize, color, style, TextAnchor.MiddleCenter, false);
        return label;
    }

    /// <summary>
    /// Both anchors are the same point, so the size is taken as given and does not stretch with the
    /// parent. The position runs from that point to the node's pivot, which is its centre unless
    /// another is passed.
    /// </summary>
    private static Transform Place(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        var rect = node.AddComponent<WidgetRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (anchor, anchor, pivot ?? Centre);
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
        return node.transform;
    }
}
