namespace Vantor;

/// <summary>The running application as seen from the current runtime.</summary>
public static class Application
{
    /// <summary>Frames per second to aim for; -1 (the default) leaves the rate to the backend.</summary>
    public static int targetFrameRate
    {
        get => RenderState.Current.Display.targetFrameRate;
        set => RenderState.Current.Display.targetFrameRate = value;
    }

    /// <summary>True while a runtime is current on this thread.</summary>
    public static bool isPlaying => Runtime.CurrentOrNull is not null;

    public static RuntimePlatform platform => RenderState.Current.Display.platform;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isFocused => Runtime.Current.IsFocused;

    /// <summary>The folder of the player's own files; null when the run keeps nothing (tools, tests in memory).</summary>
    public static string? persistentDataPath => Runtime.Current.Options.DataDirectory;

    /// <summary>True when the game runs with the development switch, as inside the engine's editor.</summary>
    public static bool isEditor => Runtime.Current.Options.IsEditor;
}
