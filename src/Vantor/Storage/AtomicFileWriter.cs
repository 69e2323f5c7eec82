namespace Vantor;

/// <summary>
/// Replaces a file so that a crash, a kill or a power loss leaves either the old or the new file, never a torn one:
/// the bytes go to a temporary file beside it, are flushed to the disk, the temporary file is renamed over it, and the
/// directory is flushed too.
/// </summary>
internal static class AtomicFileWriter
{
    /// <summary>Creates the folder of <paramref name="path"/> when missing, then replaces the file with <paramref name="bytes"/>.</summary>
    /// <exception cref="IOException">
    /// The file was not replaced, or (when only the directory's flush failed) its replacement may not outlast a power
    /// loss; the message says why.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The same, for a permission failure.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporaryPath = TemporaryPathOf(path);
        var directory = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(directory);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
            // The rename is an entry of the directory, which reaches the disk only with the directory's own flush.
            if (OperatingSystem.IsLinux())
                LinuxFile.FlushDirectory(directory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            RemoveTemporaryFile(path);
            throw;
        }
    }

    /// <summary>
    /// Drops what an unfinished write left. The file it was meant to replace is still whole, so nothing is lost; failing
    /// to drop it is harmless too, as the next write truncates it.
    /// </summary>
    public static void RemoveTemporaryFile(string path)
    {
        try
        {
            File.Delete(TemporaryPathOf(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static string TemporaryPathOf(string path) => path + ".tmp";
}
