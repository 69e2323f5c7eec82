namespace Vantor;

public enum CameraClearFlags
{
    /// <summary>The sky gradient of the render settings.</summary>
    Skybox = 1,

    /// <summary>The camera's background colour.</summary>
    SolidColor = 2,

    /// <summary>Only the depth; what earlier cameras drew stays (overlays).</summary>
    Depth = 3,

    /// <summary>Nothing; draws over what is there.</summary>
    Nothing = 4,
}
