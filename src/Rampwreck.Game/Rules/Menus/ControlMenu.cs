using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>Shows the menu's touch layout on phones and its computer layout elsewhere.</summary>
public sealed class ControlMenu : Script
{
    public GameObject? pcUI;
    public GameObject? mobileUI;

    protected override void Start()
    {
        if (TessalSDK.Device.IsMobile)
            mobileUI.SetActiveIfAlive(true);
        else
            pcUI.SetActiveIfAlive(true);
    }
}
