namespace Vantor;

/// <summary>
/// The one rule for files written for the user on request (a screenshot, telemetry): missing parent folders are made,
/// the content is flushed to the device and its size checked when done, and every failure is an
/// <see cref="IOException"/> whose message is one line naming the file and the reason.
/// </summary>
public static class OutputFile
{
    /// <summary>
    /// Opens <paramref name="path"/> for writing from its start, making its parent folders. The stream does not buffer,
    /// so closing it after a failed write cannot fail a second time: buffer in the writer above it.
    /// </summary>
    /// <exception cref="IOException">The path is a directory or cannot be created or opened.</exception>
    public static FileStream Create(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var fullPath = Path.GetFullPath(path);
        if (Directory.Exists(fullPath))
            throw new IOException($"Cannot write '{fullPath}': it is a directory.");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            return new FileStream(fullPath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Failure(fullPath, error);
        }
    }

    /// <summary>Flushes what was written to <paramref name="file"/> to the device and checks that the file holds all of it.</summary>
    /// <exception cref="IOException">The flush failed or the file holds fewer bytes than were written.</exception>
    public static void Complete(FileStream file)
    {
        ArgumentNullException.ThrowIfNull(file);
        try
        {
            file.Flush(flushToDisk: true);
            var written = file.Position;
            var held = RandomAccess.GetLength(file.SafeFileHandle);
            // A regular file is at least as long as what was written to it; only a device (/dev/null) reports no
            // length, and it keeps nothing to compare.
            if (held != written && held != 0)
                throw new IOException($"only {held} of {written} bytes reached the file.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Failure(file.Name, error);
        }
    }

    /// <summary>Writes <paramref name="content"/> as the whole of <paramref name="path"/>, then reads it back to check it.</summary>
    /// <exception cref="IOException">Any step failed or the file read back differs; the message names the file.</exception>
    public static void WriteAll(string path, ReadOnlySpan<byte> content)
    {
        using (var file = Create(path))
        {
            try
            {
                file.Write(content);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw Failure(file.Name, error);
            }
            Complete(file);
        }
        ReadBack(Path.GetFullPath(path), content);
    }

    /// <summary>The one-line failure for <paramref name="path"/>, from an error met while writing it (for writers above <see cref="Create"/>).</summary>
    public static IOException Failure(string path, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        // The runtime's messages often end by naming the path again (" : '/dev/full'"), which the line already does.
        var reason = error.Message.Replace($" : '{path}'", string.Empty, StringComparison.Ordinal).ReplaceLineEndings(" ").TrimEnd('.');
        return new IOException($"Cannot write '{path}': {reason}.", error);
    }

    private static void ReadBack(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            if (file.Length == 0)
                return;
            var held = new byte[content.Length];
            file.ReadExactly(held);
            if (!content.SequenceEqual(held) || file.ReadByte() != -1)
                throw new IOException("the file read back differs from what was written.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Failure(path, error);
        }
    }
}
