using Vantor;

namespace Rampwreck.Game;

/// <summary>The camera the chase camera creates when a scene has none: tagged "MainCamera", with the audio listener.</summary>
public static class MainCameraTemplate
{
    public const string Name = "Main Camera";

    public static Template Template { get; } = new(Name, Build);

    private static GameObject Build()
    {
        var go = new GameObject(Name) { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 900f;
        go.AddComponent<AudioListener>();
        return go;
    }
}
