using System.ComponentModel;
using System.Diagnostics;

namespace Tessal.Modules;

/// <summary>
/// Opens addresses with the operating system's own opener program, started directly (never through a shell) with
/// the address as its single argument, so nothing in the address can become part of a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <summary>The opener program of this operating system: xdg-open, open (macOS) or explorer.exe (Windows).</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    /// <summary>How <paramref name="address"/> is started: the opener program with the address as one argument.</summary>
    public static ProcessStartInfo StartInfoFor(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var startInfo = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        startInfo.ArgumentList.Add(address.AbsoluteUri);
        return startInfo;
    }

    public void Open(Uri address)
    {
        try
        {
            // The opener hands the address to the browser and ends by itself; the runtime reaps it.
            using var process = Process.Start(StartInfoFor(address));
        }
        catch (Win32Exception exception)
        {
            throw new UrlOpenerException($"{OpenerProgram} could not be started: {exception.Message}", exception);
        }
    }
}
