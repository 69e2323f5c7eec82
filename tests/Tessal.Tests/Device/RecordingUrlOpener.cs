using Tessal.Modules;

namespace Tessal.Tests.Device;

/// <summary>Notes the addresses it is asked to open instead of starting a browser; can be told to fail.</summary>
public sealed class RecordingUrlOpener(string? failure = null) : IUrlOpener
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address)
    {
        if (failure is not null)
            throw new UrlOpenerException(failure);
        Opened.Add(address);
    }
}
