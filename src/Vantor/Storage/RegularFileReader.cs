using System.Globalization;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Vantor;

/// <summary>
/// Reads a whole file of saved data, and nothing that is not one: a named pipe would block the read until something
/// writes to it, a device such as /dev/zero never ends, and a directory holds no bytes. Links are followed to what they
/// lead to.
/// </summary>
internal static class RegularFileReader
{
    private const double BytesPerMebibyte = 1024 * 1024;

    /// <returns>The bytes, or null when nothing is at <paramref name="path"/>.</returns>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>; the message states the limit.</exception>
    /// <exception cref="IOException">The path is no regular file, or it cannot be read; the message says why.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? Read(string path, int maxBytes)
    {
        try
        {
            using var file = Open(path);
            return ReadAll(file, maxBytes);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static SafeFileHandle Open(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Looked at before the open, so that no pipe or device is ever opened, and again after it, in case something
        // else was put there in between.
        EnsureRegular(path, LinuxFile.TypeOf(path) ?? throw new FileNotFoundException(null, path));
        var file = LinuxFile.OpenWithoutBlocking(path);
        try
        {
            EnsureRegular(path, LinuxFile.TypeOf(file));
            return file;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            throw;
        }
    }

    [SupportedOSPlatform("linux")]
    private static void EnsureRegular(string path, LinuxFileType type)
    {
        if (type == LinuxFileType.Regular)
            return;
        var link = new FileInfo(path).LinkTarget;
        var what = link is null ? "it is" : $"it is a link to '{link}', which is";
        throw new IOException($"{what} {LinuxFile.Describe(type)}, not a regular file");
    }

    // The length a file tells is only where the read starts: files in /proc tell 0, and a file may grow meanwhile.
    private static byte[] ReadAll(SafeFileHandle file, int maxBytes)
    {
        var buffer = new byte[(int)Math.Min(RandomAccess.GetLength(file), maxBytes) + 1];
        var length = 0;
        while (true)
        {
            var read = RandomAccess.Read(file, buffer.AsSpan(length), length);
            if (read == 0)
                return buffer[..length];
            length += read;
            if (length < buffer.Length)
                continue;
            if (length > maxBytes)
                throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"larger than the limit of {maxBytes / BytesPerMebibyte:0.##} MiB"));
            Array.Resize(ref buffer, (int)Math.Min(2L * length, maxBytes + 1L));
        }
    }
}
