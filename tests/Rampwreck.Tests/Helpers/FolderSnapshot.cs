namespace Rampwreck.Tests;

/// <summary>What a folder holds, file by file (path, size, last write), to tell whether anything touched it.</summary>
internal sealed record FolderSnapshot(string Folder, string Listing)
{
    public static FolderSnapshot Of(string folder) =>
        new(folder, Directory.Exists(folder)
            ? string.Join('\n', Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(entry => $"{Path.GetRelativePath(folder, entry)} {(File.Exists(entry) ? new FileInfo(entry).Length : -1)} {File.GetLastWriteTimeUtc(entry):O}"))
            : "absent");
}
