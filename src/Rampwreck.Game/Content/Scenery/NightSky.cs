using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Turns a scene's daylight into a moonlit night: dark sky and haze, little ambient light and a faint blue moon in
/// the sun's place, so that lamps and headlights carry the picture.
/// </summary>
public static class NightSky
{
    public static void Apply()
    {
        var haze = new Color(0.03f, 0.04f, 0.07f);
        RenderSettings.skyTopColor = new Color(0.01f, 0.015f, 0.04f);
        RenderSettings.skyHorizonColor = haze;
        RenderSettings.skyGroundColor = new Color(0.02f, 0.02f, 0.02f);
        RenderSettings.ambientLight = new Color(0.05f, 0.06f, 0.09f);
        RenderSettings.fogColor = haze;
        if (RenderSettings.sun is { } moon)
        {
            moon.color = new Color(0.55f, 0.65f, 1f);
            moon.intensity = 0.12f;
        }
    }
}
