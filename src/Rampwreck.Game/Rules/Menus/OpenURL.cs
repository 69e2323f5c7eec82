using Tessal.Core;

namespace Rampwreck.Game;

/// <summary>
/// The menu's link to the developer's page: opens the address of <see cref="DeveloperPageSettings"/> in the system
/// browser. The address comes from a settings file, so anything but an absolute http or https address is refused
/// with a log line and nothing is opened.
/// </summary>
public sealed class OpenURL : Script
{
    public void OpenVk()
    {
        var settings = Resources.Load<DeveloperPageSettings>(DeveloperPageSettings.ResourcePath);
        if (settings is null)
        {
            Debug.LogError($"OpenURL: no developer page settings at \"{DeveloperPageSettings.ResourcePath}\"; nothing is opened.");
            return;
        }
        if (!IsWebAddress(settings.Address))
        {
            Debug.LogError($"OpenURL: the developer page address \"{LogText.Escape(settings.Address)}\" is not an absolute http or https address; nothing is opened.");
            return;
        }
        TessalSDK.Device.OpenURL(settings.Address);
    }

    private static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var parsed)
        && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
        && parsed.Host.Length > 0;
}
