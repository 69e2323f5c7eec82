namespace Rampwreck.Game;

/// <summary>
/// The frame cap a scene asks for gives way to the player's own: once the player has chosen a cap on the display
/// page, every scene keeps it.
/// </summary>
public static class PlayerFrameCap
{
    /// <param name="sceneRate">What the scene would run at by itself (frames per second).</param>
    public static void ApplyOr(int sceneRate)
    {
        var runtime = Runtime.Current;
        Application.targetFrameRate = runtime.Prefs.HasKey(DisplaySettingsStore.FrameCapKey)
            ? DisplaySettingsStore.Load(runtime.Prefs, runtime.Log).FrameCap
            : sceneRate;
    }
}
