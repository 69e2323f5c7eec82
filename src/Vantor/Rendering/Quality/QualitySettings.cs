namespace Vantor;

/// <summary>The quality levels of the current runtime.</summary>
public static class QualitySettings
{
    private static QualityState Quality => RenderState.Current.Quality;

    public static string[] names
    {
        get
        {
            var levels = Quality.Levels;
            var result = new string[levels.Count];
            for (var i = 0; i < result.Length; i++)
                result[i] = levels[i].Name;
            return result;
        }
    }

    public static int GetQualityLevel() => Quality.currentLevel;

    /// <summary>
    /// Switches to the level at <paramref name="index"/>. Every change here (the edge filter too) takes effect in the
    /// next frame without rebuilding anything, so <paramref name="applyExpensiveChanges"/> makes no difference.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (!Quality.SetLevel(index))
            Debug.LogError($"Quality level {index} does not exist; there are {Quality.Levels.Count} levels.");
    }

    public static ShadowQuality shadows
    {
        get => Quality.shadows;
        set => Quality.shadows = value;
    }

    /// <summary>Whether particles fade where they meet their surface and their body's box instead of cutting hard lines into them.</summary>
    public static bool softParticles
    {
        get => Quality.softParticles;
        set => Quality.softParticles = value;
    }

    /// <summary>Whether shadow edges are filtered over a wider footprint where all shadows are on.</summary>
    public static bool softShadows
    {
        get => Quality.softShadows;
        set => Quality.softShadows = value;
    }

    /// <summary>Whether ground materials show their detail texture.</summary>
    public static bool groundDetail
    {
        get => Quality.groundDetail;
        set => Quality.groundDetail = value;
    }

    /// <summary>Whether an edge filter smooths the stair steps along edges in the 3D view.</summary>
    public static bool antiAliasing
    {
        get => Quality.antiAliasing;
        set => Quality.antiAliasing = value;
    }

    /// <summary>Metres from the camera.</summary>
    public static float shadowDistance
    {
        get => Quality.shadowDistance;
        set => Quality.shadowDistance = value;
    }
}
