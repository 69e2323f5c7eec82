using System.Globalization;

namespace Vantor;

/// <summary>
/// Keeps the values in one JSON file in a data directory. A save writes a temporary file beside it, flushes it
/// to the disk and renames it over the old file, so a crash or kill leaves either the old or the new file, never
/// a torn one. An unreadable file is moved aside (never deleted) and the store starts empty.
/// </summary>
public sealed class FileKeyValueStorage : IKeyValueStorage
{
    public const string FileName = "prefs.json";

    private readonly string temporaryPath;
    private bool unreadableFileInPlace;

    public FileKeyValueStorage(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(Directory, FileName);
        temporaryPath = FilePath + ".tmp";
    }

    public string Directory { get; }

    public string FilePath { get; }

    public IReadOnlyDictionary<string, object> Load(EngineLog log)
    {
        RemoveLeftoverTemporaryFile();
        if (!File.Exists(FilePath))
            return new Dictionary<string, object>();
        try
        {
            return KeyValueFileFormat.Deserialize(File.ReadAllBytes(FilePath));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(error.Message, log);
        }
        return new Dictionary<string, object>();
    }

    public void Save(IReadOnlyDictionary<string, object> values)
    {
        if (unreadableFileInPlace)
            throw new IOException($"'{FilePath}' could not be read or moved aside at start-up; it is not replaced so that nothing in it is lost.");

        var bytes = KeyValueFileFormat.Serialize(values);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            RemoveLeftoverTemporaryFile();
            throw new IOException($"Cannot write '{FilePath}': {error.Message}", error);
        }
    }

    private void SetAside(string reason, EngineLog log)
    {
        var asidePath = $"{FilePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(FilePath, asidePath);
            log.LogWarning($"Preferences file '{FilePath}' is unreadable ({reason}); moved it to '{asidePath}' and starting with empty preferences.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            unreadableFileInPlace = true;
            log.LogWarning($"Preferences file '{FilePath}' is unreadable ({reason}) and could not be moved aside ({error.Message}); starting with empty preferences that will not be saved over it.");
        }
    }

    private void RemoveLeftoverTemporaryFile()
    {
        // A temporary file is only ever a write that did not finish; the real file is still whole, so the leftover
        // is dropped. Failing to drop it is harmless: the next save truncates it.
        try
        {
            File.Delete(temporaryPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
