using Tessal.Core;
using Vantor;

namespace Tessal.Modules;

/// <summary>
/// Opens web pages for the game. The address may come from outside (settings, a web page), so only an absolute
/// http or https address with a host and without spaces, quotes or control characters is handed to the opener;
/// every other text is refused with a warning line.
/// </summary>
public sealed class VantorEngineDeviceBrowser : IDeviceBrowser
{
    private readonly IEventAggregator eventAggregator;
    private readonly IUrlOpener urlOpener;

    public VantorEngineDeviceBrowser(IEventAggregator eventAggregator)
        : this(eventAggregator, new SystemUrlOpener())
    {
    }

    public VantorEngineDeviceBrowser(IEventAggregator eventAggregator, IUrlOpener urlOpener)
    {
        ArgumentNullException.ThrowIfNull(eventAggregator);
        ArgumentNullException.ThrowIfNull(urlOpener);
        this.eventAggregator = eventAggregator;
        this.urlOpener = urlOpener;
    }

    public void OpenURL(string targetURL)
    {
        ArgumentNullException.ThrowIfNull(targetURL);
        if (!TryParseWebAddress(targetURL, out var address))
        {
            eventAggregator.Publish(LoggerSharedEvent.CreateWarning(this,
                $"Refused to open URL \"{LogText.Escape(targetURL)}\": only absolute http and https addresses without spaces or quotes are opened."));
            return;
        }
        eventAggregator.Publish(LoggerSharedEvent.CreateMessage(this, "Open URL " + LogText.Escape(targetURL) + "."));
        try
        {
            urlOpener.Open(address);
        }
        catch (UrlOpenerException exception)
        {
            eventAggregator.Publish(LoggerSharedEvent.CreateError(this, $"Could not open URL {LogText.Escape(targetURL)}: {exception.Message}"));
        }
    }

    internal static bool TryParseWebAddress(string text, out Uri address)
    {
        address = null!;
        foreach (var character in text)
        {
            if (char.IsWhiteSpace(character) || char.IsControl(character) || character is '"' or '\'' or '`' or '\\')
                return false;
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (parsed.Host.Length == 0 || !text.StartsWith(parsed.Scheme + "://", StringComparison.OrdinalIgnoreCase))
            return false;
        address = parsed;
        return true;
    }
}
