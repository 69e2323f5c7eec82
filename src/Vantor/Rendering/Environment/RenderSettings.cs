/*
 * Gives static access to the RenderEnvironment of RenderState.Current; the properties read and
 * write straight through and hold no copy. Settings therefore belong to one runtime, and the same
 * property can give another value once a different runtime is current. Values are stored as given,
 * without range checks.
 */
namespace Vantor;

/// <summary>Fog, ambient light and sky of the current runtime.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Evaluated on each access; a cached field would tie the settings to whichever runtime was
    /// current first.
    /// </summary>
    private static RenderEnvironment Environment => RenderState.Current.Environment;

    public static bool fog
    {
        get => Environment.fog;
        set => Environment.fog = value;
    }

    public static Color fogColor
    {
        get => Environment.fogColor;
        set => Environment.fogColor = value;
    }

    /// <summary>
    /// Decides which numbers count: fogDensity for the exponential modes, fogStartDistance and
    /// fogEndDistance for linear fog.
    /// </summary>
    public static FogMode fogMode
    {
        get => Environment.fogMode;
        set => Environment.fogMode = value;
    }

    /// <summary>Per metre, for the exponential modes.</summary>
    public static float fogDensity
    {
        get => Environment.fogDensity;
        set => Environment.fogDensity = value;
    }

    /// <summary>Metres.</summary>
    public static float fogStartDistance
    {
        get => Environment.fogStartDistance;
        set => Environment.fogStartDistance = value;
    }

    /// <summary>Metres.</summary>
    public static float fogEndDistance
    {
        get => Environment.fogEndDistance;
        set => Environment.fogEndDistance = value;
    }

    public static Color ambientLight
    {
        get => Environment.ambientLight;
        set => Environment.ambientLight = value;
    }

    public static Color skyTopColor
    {
        get => Environment.skyTopColor;
        set => Environment.skyTopColor = value;
    }

    public static Color skyHorizonColor
    {
        get => Environment.skyHorizonColor;
        set => Environment.skyHorizonColor = value;
    }

    public static Color skyGroundColor
    {
        get => Environment.skyGroundColor;
        set => Environment.skyGroundColor = value;
    }

    /// <summary>
    /// Null is a valid value and leaves the choice to the first enabled directional light.
    /// </summary>
    public static Light? sun
    {
        get => Environment.sun;
        set => Environment.sun = value;
    }
}
