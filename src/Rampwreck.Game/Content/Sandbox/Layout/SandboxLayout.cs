using System.Numerics;

namespace Rampwreck.Game;

/// <summary>Everything the Sandbox is made of, as numbers: the builders read it, nothing else decides where things are.</summary>
public sealed record SandboxLayout(
    CameraSpot Camera,
    SkyLook Sky,
    GroundLayout Ground,
    RampLayout LaunchRamp,
    RampLayout Kicker,
    CrateStackLayout Crates,
    GlassPaneLayout Glass,
    SmokeLayout Smoke,
    RigStart Rig,
    HudTexts Texts)
{
    /// <summary>
    /// The rig rolls down the launch ramp along −Z and reaches the crate stack about four seconds in; the camera
    /// looks across the road from the front left so the ramp, the stack and the props all stand in view, and turns after the rig once it is 15° off the line of sight, following it once it is 30 m away.
    /// </summary>
    public static readonly SandboxLayout Default = new(
        Camera: new CameraSpot(new Vector3(-7.5f, 4f, -8.5f), new Vector3(1.5f, 1.3f, 10f), FieldOfView: 55f, FarClip: 400f),
        Sky: new SkyLook(
            Top: new Color(0.2f, 0.42f, 0.82f),
            Horizon: new Color(0.72f, 0.82f, 0.93f),
            Below: new Color(0.38f, 0.36f, 0.33f),
            Ambient: new Color(0.36f, 0.39f, 0.45f),
            FogStart: 40f,
            FogEnd: 190f,
            SunAngles: new Vector3(48f, 115f, 0f),
            SunColor: new Color(1f, 0.95f, 0.86f),
            SunIntensity: 1.15f),
        Ground: new GroundLayout(GrassSize: 400f, GrassTile: 3f, RoadCenter: new Vector3(0f, 0.01f, 8f), RoadWidth: 9f, RoadLength: 90f),
        LaunchRamp: new RampLayout("Launch ramp", new Vector3(0f, 0f, 21f), Yaw: 0f, Width: 5f, Length: 12f, Height: 3f,
            Paint: new Color(0.93f, 0.75f, 0.16f), Stripe: new Color(0.16f, 0.16f, 0.18f), StripeCells: 4),
        Kicker: new RampLayout("Kicker", new Vector3(7.5f, 0f, 3f), Yaw: 180f, Width: 4f, Length: 5f, Height: 1.3f,
            Paint: new Color(0.85f, 0.2f, 0.15f), Stripe: new Color(0.95f, 0.95f, 0.92f), StripeCells: 4),
        Crates: new CrateStackLayout(new Vector3(0f, 0f, 3f), BottomRow: 4, Size: 0.9f, Gap: 0.02f, Mass: 35f,
            Paints: [new Color(0.78f, 0.45f, 0.18f), new Color(0.62f, 0.3f, 0.12f), new Color(0.85f, 0.6f, 0.25f)]),
        Glass: new GlassPaneLayout(new Vector3(-6.5f, 0f, 9f), Yaw: -35f, Size: new Vector2(3.2f, 2.2f),
            Tint: new Color(0.55f, 0.8f, 0.95f, 0.35f), Frame: new Color(0.22f, 0.23f, 0.26f),
            LampOffset: new Vector3(0f, 2.6f, -1.2f), LampColor: new Color(1f, 0.8f, 0.5f), LampRange: 7f, LampIntensity: 1.8f),
        Smoke: new SmokeLayout(new Vector3(6.5f, 0f, 14f), Drum: new Color(0.55f, 0.12f, 0.1f), Rate: 16f, Lifetime: 3.5f,
            Start: new Color(0.55f, 0.55f, 0.57f, 0.75f), End: new Color(0.88f, 0.88f, 0.9f, 0f)),
        Rig: new RigStart(DistanceFromTop: 2.6f, Paint: new Color(0.1f, 0.35f, 0.75f), Rim: new Color(0.75f, 0.76f, 0.78f)),
        Texts: new HudTexts(
            Title: "RAMPWRECK · SANDBOX",
            Subtitle: "Песочница: трюки и аварии",
            SpeedEnglish: "Speed {0} km/h",
            SpeedRussian: "Скорость {0} км/ч",
            Reset: "Reset · Сбросить",
            ShadowsOn: "Shadows on · Тени вкл",
            ShadowsOff: "Shadows off · Тени выкл",
            Hint: "R: reset · сброс"));
}
