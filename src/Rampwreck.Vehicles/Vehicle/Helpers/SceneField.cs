namespace Rampwreck.Vehicles;

/// <summary>A scene chosen by a designer. <see cref="SceneAsset"/> is the authoring tool's reference; the game only uses the name.</summary>
public readonly record struct SceneField(object? SceneAsset, string SceneName)
{
    public static implicit operator string(SceneField scene) => scene.SceneName;
}
