/*
 * Sets up how the sandbox is seen. Build aims the main camera, writes sky, ambient light and fog
 * into the global RenderSettings, and adds the sun. It returns the camera so that Follow can
 * attach a FollowView to it once there is a target to watch.
 */
namespace Rampwreck.Game;

/// <summary>The camera, the sky, the fog and the sun; the camera's following of the scene's rig.</summary>
internal static class EnvironmentBuilder
{
    public static Camera Build(CameraSpot spot, SkyLook sky)
    {
        var environment = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = environment.AddComponent<Camera>();
        camera.fieldOfView = spot.FieldOfView;
        camera.farClipPlane = spot.FarClip;
        camera.transform.SetPositionAndRotation(spot.Position, Quat.LookRotation(spot.LookAt - spot.Position));
        environment.AddComponent<AudioListener>();

        RenderSettings.skyTopColor = sky.Top;
        RenderSettings.skyHorizonColor = sky.Horizon;
        RenderSettings.skyGroundColor = sky.Below;
        RenderSettings.ambientLight = sky.Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // Fog takes the horizon's colour, so distant ground fades into the sky instead of ending
        // at a visible edge.
        RenderSettings.fogColor = sky.Horizon;
        RenderSettings.fogStartDistance = sky.FogStart;
        RenderSettings.fogEndDistance = sky.FogEnd;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = LightShadows.Soft;
        sun.color = sky.SunColor;
        sun.intensity = sky.SunIntensity;
        sun.transform.rotation = Quat.Euler(sky.SunAngles.X, sky.SunAngles.Y, sky.SunAngles.Z);
        RenderSettings.sun = sun;
        return camera;
    }

    /// <summary>Makes <paramref name="camera"/>, standing at <paramref name="spot"/>, keep <paramref name="target"/> in view.</summary>
    public static void Follow(Camera camera, CameraSpot spot, Transform target)
    {
        // Starting from the point Build aimed at keeps the first view unchanged while the target
        // lies within FollowView's free angle.
        var follow = camera.gameObject.AddComponent<FollowView>();
        (follow.target, follow.lookAt) = (target, spot.LookAt);
    }
}
