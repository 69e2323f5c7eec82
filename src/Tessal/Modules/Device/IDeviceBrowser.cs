namespace Tessal.Modules;

/// <summary>Opens web addresses in the device's browser.</summary>
public interface IDeviceBrowser
{
    /// <summary>Opens an absolute http or https address; anything else is refused with a warning line.</summary>
    void OpenURL(string targetURL);
}
