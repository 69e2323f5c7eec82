using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// Sets a level up for the device it runs on: touch controls, simple water and no fog on phones; key controls on
/// computers, where the pause and slow-motion buttons give way to their keys.
/// </summary>
public sealed class DeviceType : Script
{
    public WaterSurface? water;

    public bool isMobile;

    public GameObject? pauseButton;
    public GameObject? timeShift;
    public GameObject? mobileControll;
    public GameObject? PCControll;

    protected override void Start()
    {
        isMobile = TessalSDK.Device.IsMobile;
        if (isMobile)
        {
            if (water.Alive())
                water.waterMode = WaterMode.Simple;
            mobileControll.SetActiveIfAlive(true);
            RenderSettings.fog = false;
            return;
        }
        PCControll.SetActiveIfAlive(true);
        timeShift.SetActiveIfAlive(false);
        pauseButton.SetActiveIfAlive(false);
    }

    /// <summary>On computers the game keeps the cursor hidden and inside the window.</summary>
    public void CheckDevise()
    {
        if (TessalSDK.Device.IsMobile)
            return;
        Cursor.visible = false;
        Cursor.lockState = CursorLockMode.Locked;
    }
}
