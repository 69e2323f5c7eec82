namespace Rampwreck.Game;

/// <summary>
/// Keeps the start camera from drawing while the chase camera of a car is up: the start camera may stay on under it
/// (a run without a chosen car), and a software rasteriser would otherwise draw the level twice a frame for nothing.
/// </summary>
public sealed class StartCameraStandby : Script
{
    private Camera? own;

    protected override void Start() => own = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (own.Alive())
            own.enabled = Camera.main is null;
    }
}
