namespace Vantor;

/// <summary>Scene registration and loading for the runtime current on this thread.</summary>
public static class SceneManager
{
    private static SceneDirector Director => Runtime.Current.Scenes;

    public static Scene ActiveScene => Director.ActiveScene;

    public static Scene GetActiveScene() => Director.ActiveScene;

    public static void Register(string name, Action build) => Director.Register(name, build);

    /// <summary>Replaces the current scene at the end of this frame. An unknown name throws at once.</summary>
    public static void LoadScene(string name) => Director.LoadScene(name);
}
