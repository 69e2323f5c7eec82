using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>
/// The scene's chase camera, looked for at most once a frame: every car's engine-sound bridge asks for it as it
/// starts, and a search of the whole scene per car would grow with the square of the cars.
/// </summary>
internal sealed class ChaseCameraLookup
{
    private static readonly RuntimeSlot<ChaseCameraLookup> current = new();

    private int frame = -1;
    private CameraController? camera;

    public static CameraController? Find()
    {
        var lookup = current.Value ??= new ChaseCameraLookup();
        if (lookup.frame != Time.frameCount || lookup.camera is { IsDestroyed: true })
        {
            lookup.camera = Vantor.Object.FindObjectOfType<CameraController>();
            lookup.frame = Time.frameCount;
        }
        return lookup.camera;
    }
}
