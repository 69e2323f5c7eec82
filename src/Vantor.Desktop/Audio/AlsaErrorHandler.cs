using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Quiets ALSA's own printing on standard error. With no sound card, the audio library probes ALSA's devices one after
/// another and ALSA prints some 35 lines about each missing card before the library gives up, all of which the one
/// "No audio device" warning says. ALSA's messages are printf formats with variable arguments, which a managed handler
/// cannot read, so they are dropped rather than logged.
/// </summary>
internal static unsafe class AlsaErrorHandler
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs the handler when ALSA is present; without it there is nothing to quiet.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa))
            return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;
        // The library stays loaded (the same instance the audio library opens), so the handler outlives every ALSA call.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
