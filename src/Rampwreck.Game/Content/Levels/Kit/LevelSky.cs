/*
 * Copies a look into the scene-wide render settings and adds one directional light as the sun;
 * LevelBuilder's constructor calls it, before any scenery is added.
 */
namespace Rampwreck.Game;

/// <summary>Sets a level's sky, haze, ambient light and sun from its look.</summary>
internal static class LevelSky
{
    public static void Build(LevelLook look)
    {
        RenderSettings.skyTopColor = look.SkyTop;
        RenderSettings.skyHorizonColor = look.SkyHorizon;
        RenderSettings.skyGroundColor = look.SkyBelow;
        RenderSettings.ambientLight = look.Ambient;
        RenderSettings.fog = true;
        // Linear haze thickens evenly between the two distances below: with the defaults of 120
        // and 650 m, it is half full at 385 m.
        RenderSettings.fogMode = FogMode.Linear;
        // Without its own haze colour, distant land fades into the horizon's colour.
        RenderSettings.fogColor = look.Fog ?? look.SkyHorizon;
        RenderSettings.fogStartDistance = look.FogStart;
        RenderSettings.fogEndDistance = look.FogEnd;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = LightShadows.Soft;
        sun.color = look.SunColor;
        sun.intensity = look.SunIntensity;
        sun.transform.rotation = Quat.Euler(look.SunAngles.X, look.SunAngles.Y, 0f);
        RenderSettings.sun = sun;
    }
}
