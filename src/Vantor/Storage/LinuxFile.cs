using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Vantor;

/// <summary>
/// The Linux calls that .NET does not offer: the type of a file (a named pipe and a device look like regular files
/// to <see cref="FileSystemInfo"/>), an open that cannot block on a named pipe, and the flush of a directory.
/// </summary>
[SupportedOSPlatform("linux")]
internal static partial class LinuxFile
{
    private const string Libc = "libc.so.6";

    // The same values on every Linux architecture .NET runs on.
    private const int OpenReadOnly = 0x0;
    private const int OpenNoControllingTerminal = 0x100;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int CurrentDirectory = -100;
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;

    private const int NoSuchFile = 2;
    private const int NotPermitted = 1;
    private const int PermissionDenied = 13;
    private const int InvalidArgument = 22;

    private const int TypeMask = 0xF000;

    /// <summary>The type of what <paramref name="path"/> leads to, links followed; null when nothing is there.</summary>
    /// <exception cref="IOException">The path cannot be looked at (a loop of links, a file where a folder should be).</exception>
    /// <exception cref="UnauthorizedAccessException">A folder on the way may not be searched.</exception>
    public static LinuxFileType? TypeOf(string path)
    {
        if (StatxAt(CurrentDirectory, path, 0, TypeField, out var status) == 0)
            return (LinuxFileType)(status.Mode & TypeMask);
        var error = Marshal.GetLastPInvokeError();
        return error == NoSuchFile ? null : throw Failure("looking at it", error);
    }

    /// <summary>The type of an open file.</summary>
    /// <exception cref="IOException">The file cannot be looked at.</exception>
    public static LinuxFileType TypeOf(SafeFileHandle file) =>
        StatxOf(file, string.Empty, EmptyPath, TypeField, out var status) == 0
            ? (LinuxFileType)(status.Mode & TypeMask)
            : throw Failure("looking at it", Marshal.GetLastPInvokeError());

    /// <summary>Opens <paramref name="path"/> for reading without waiting: a named pipe with no writer does not block the open.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there (any more).</exception>
    /// <exception cref="IOException">The file cannot be opened; the message says why.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a permission failure.</exception>
    public static SafeFileHandle OpenWithoutBlocking(string path)
    {
        var handle = Open(path, OpenReadOnly | OpenNonBlocking | OpenNoControllingTerminal | OpenCloseOnExec);
        if (!handle.IsInvalid)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        throw error == NoSuchFile ? new FileNotFoundException(null, path) : Failure("opening it", error);
    }

    /// <summary>A file type, as a report names it.</summary>
    public static string Describe(LinuxFileType type) => type switch
    {
        LinuxFileType.NamedPipe => "a named pipe (FIFO)",
        LinuxFileType.CharacterDevice => "a character device",
        LinuxFileType.Directory => "a directory",
        LinuxFileType.BlockDevice => "a block device",
        LinuxFileType.Socket => "a socket",
        _ => "a special file",
    };

    /// <summary>
    /// Flushes the entries of <paramref name="directory"/> to the disk, which makes a rename in it survive a power loss.
    /// </summary>
    /// <exception cref="IOException">The flush failed; the message says why.</exception>
    /// <exception cref="UnauthorizedAccessException">The directory may not be opened.</exception>
    public static void FlushDirectory(string directory)
    {
        using var handle = OpenWithoutBlocking(directory);
        if (FileSync(handle) == 0)
            return;
        // A file system that cannot flush a directory (some network and FUSE ones) says so with EINVAL: there is no
        // more that could be done there.
        var error = Marshal.GetLastPInvokeError();
        if (error != InvalidArgument)
            throw Failure("flushing it", error);
    }

    private static Exception Failure(string action, int error)
    {
        var message = $"{action} failed: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is PermissionDenied or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [LibraryImport(Libc, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial SafeFileHandle Open(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int StatxAt(int directory, string path, int flags, uint mask, out StatxBuffer status);

    [LibraryImport(Libc, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int StatxOf(SafeFileHandle file, string path, int flags, uint mask, out StatxBuffer status);

    [LibraryImport(Libc, EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(SafeFileHandle handle);

    /// <summary>The kernel's <c>struct statx</c>, the same on every architecture; only the fields read here are named.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
