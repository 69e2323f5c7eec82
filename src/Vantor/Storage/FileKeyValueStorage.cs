using System.Globalization;

namespace Vantor;

/// <summary>
/// Keeps the values in one JSON file in a data directory, replaced atomically on every save
/// (<see cref="AtomicFileWriter"/>). What cannot be read is never lost: an unreadable file is moved aside, and a file
/// with some unreadable entries is copied aside before it is written again without them. When the file cannot even be
/// moved or copied, or when the path holds no regular file or one that may not be read, it is left as it is and the run
/// keeps its values in memory only, so that no save replaces it. Each problem is reported once, when the file is loaded.
/// </summary>
public sealed class FileKeyValueStorage : IKeyValueStorage
{
    public const string FileName = "prefs.json";

    /// <summary>The largest file that is read (16 MiB); a larger one is set aside unread.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    private bool keptInMemoryOnly;

    public FileKeyValueStorage(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, FileName);
    }

    public string Directory { get; }

    public string FilePath { get; }

    public IReadOnlyDictionary<string, object> Load(EngineLog log)
    {
        AtomicFileWriter.RemoveTemporaryFile(FilePath);
        byte[]? bytes;
        try
        {
            bytes = RegularFileReader.Read(FilePath, MaxFileBytes);
        }
        catch (InvalidDataException error)
        {
            SetAside(error.Message, log);
            return new Dictionary<string, object>();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Something this store did not write, or a file it may not read: nothing says that it is damaged, so it is
            // neither moved nor replaced.
            LeaveInPlace($"cannot be read ({error.Message})", log);
            return new Dictionary<string, object>();
        }
        if (bytes is null)
            return new Dictionary<string, object>();

        KeyValueFileContents contents;
        try
        {
            contents = KeyValueFileFormat.Deserialize(bytes);
        }
        catch (InvalidDataException error)
        {
            SetAside(error.Message, log);
            return new Dictionary<string, object>();
        }
        if (contents.UnreadableEntries.Count > 0)
            KeepReadableEntries(bytes, contents, log);
        return contents.Values;
    }

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        if (keptInMemoryOnly)
            return;
        Write(values);
    }

    private void Write(IReadOnlyDictionary<string, object> values)
    {
        try
        {
            AtomicFileWriter.Write(FilePath, KeyValueFileFormat.Serialize(values));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot write '{FilePath}': {error.Message}", error);
        }
    }

    private void SetAside(string reason, EngineLog log)
    {
        var asidePath = AsidePath();
        try
        {
            File.Move(FilePath, asidePath);
            log.LogWarning($"Preferences file '{FilePath}' is unreadable ({reason}); moved it to '{asidePath}' and starting with empty preferences.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LeaveInPlace($"is unreadable ({reason}) and could not be moved aside ({error.Message})", log);
        }
    }

    private void KeepReadableEntries(byte[] original, KeyValueFileContents contents, EngineLog log)
    {
        var unreadable = string.Join(", ", contents.UnreadableEntries);
        var copyPath = AsidePath();
        try
        {
            AtomicFileWriter.Write(copyPath, original);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LeaveInPlace($"has entries that cannot be read: {unreadable}; it could not be copied aside ({error.Message})", log);
            return;
        }

        // Written again at once without them, so that the next start has nothing to report or to copy again.
        var rewrite = string.Empty;
        try
        {
            Write(contents.Values);
        }
        catch (IOException error)
        {
            rewrite = $" Writing it without them failed and is tried again with the next save: {error.Message}";
        }
        log.LogWarning(
            $"Preferences file '{FilePath}' has entries that cannot be read, which are dropped: {unreadable}. The entries " +
            $"that could be read ({contents.Values.Count}) are kept, and the original file is copied to '{copyPath}'.{rewrite}");
    }

    // Nothing is written over a file that holds what could not be kept elsewhere.
    private void LeaveInPlace(string problem, EngineLog log)
    {
        keptInMemoryOnly = true;
        log.LogWarning($"Preferences file '{FilePath}' {problem}; it is left as it is, and this run keeps its preferences in memory only.");
    }

    private string AsidePath() => $"{FilePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture)}";
}
