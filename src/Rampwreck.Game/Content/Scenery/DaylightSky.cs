/*
 * Fills the global RenderSettings with daytime sky, ambient and fog values, then creates a
 * directional light and stores it as RenderSettings.sun. NightSky.Apply recolours that same light
 * and leaves the fog mode and distances alone, so it relies on this having run first.
 */
using Vantor;

namespace Rampwreck.Game;

/// <summary>A clear afternoon: blue sky, a warm sun fifty degrees up throwing soft shadows, and a light haze.</summary>
public static class DaylightSky
{
    public static void Build()
    {
        var horizon = new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.skyTopColor = new Color(0.2f, 0.42f, 0.8f);
        RenderSettings.skyHorizonColor = horizon;
        RenderSettings.skyGroundColor = new Color(0.38f, 0.37f, 0.33f);
        RenderSettings.ambientLight = new Color(0.38f, 0.4f, 0.46f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // Fog shares the horizon's colour, so distant ground fades into the sky without a visible
        // edge.
        RenderSettings.fogColor = horizon;
        RenderSettings.fogStartDistance = 80f;
        RenderSettings.fogEndDistance = 520f;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.shadows = LightShadows.Soft;
        sun.color = new Color(1f, 0.95f, 0.86f);
        sun.intensity = 1.15f;
        sun.transform.rotation = Quat.Euler(50f, 125f, 0f);
        RenderSettings.sun = sun;
    }
}
