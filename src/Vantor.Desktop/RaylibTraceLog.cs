using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// Sends raylib's messages into the engine log. Raylib prints them on standard output itself, which belongs to the
/// commands' results: a warning there breaks the JSON line of a benchmark and shows up beside "Saved …".
/// </summary>
internal static unsafe class RaylibTraceLog
{
    private const int MessageCapacity = 1024;

    private static volatile EngineLog? target;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    /// <summary>
    /// From now on raylib's messages go to <paramref name="log"/>. Where the C library's <c>vsnprintf</c> cannot be
    /// found to expand them (it is looked up by name), raylib keeps printing them itself.
    /// </summary>
    public static void RouteTo(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        target = log;
        if (format is not null)
            return;
        var library = OperatingSystem.IsWindows() ? "msvcrt" : "libc";
        if (!NativeLibrary.TryLoad(library, out var c) || !NativeLibrary.TryGetExport(c, "vsnprintf", out var vsnprintf))
            return;
        format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)vsnprintf;
        Raylib.SetTraceLogCallback(&Forward);
    }

    /// <summary>Drops raylib's messages from now on: the log they went to is about to close.</summary>
    public static void Stop() => target = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Forward(int level, sbyte* text, sbyte* arguments)
    {
        var log = target;
        if (log is null)
            return;
        var buffer = stackalloc byte[MessageCapacity];
        if (format(buffer, MessageCapacity, text, arguments) < 0)
            return;
        var type = (TraceLogLevel)level switch
        {
            >= TraceLogLevel.Error => LogType.Error,
            TraceLogLevel.Warning => LogType.Warning,
            _ => LogType.Log,
        };
        try
        {
            log.Write(type, "raylib: " + Marshal.PtrToStringUTF8((nint)buffer));
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // An exception must not unwind into raylib's C code; a message that cannot be written is lost.
        }
    }
}
