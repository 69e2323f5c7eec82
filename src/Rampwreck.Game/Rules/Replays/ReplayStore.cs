using System.Globalization;

namespace Rampwreck.Game;

/// <summary>
/// The replays kept in the data directory: every run in <c>replays/</c>, the newest <see cref="KeptRuns"/> of them,
/// and the best run of each level apart in <c>replays/best/</c>, replaced only by a run that earned more.
/// </summary>
public sealed class ReplayStore(string dataDirectory)
{
    public const string FolderName = "replays";
    public const string BestFolderName = "best";
    public const string Extension = ".rwreplay";
    public const int KeptRuns = 20;

    public string Folder { get; } = Path.Combine(dataDirectory, FolderName);

    public string BestFolder => Path.Combine(Folder, BestFolderName);

    /// <summary>The data directory of the current runtime, or null when it keeps its data in memory.</summary>
    public static ReplayStore? OfCurrentRuntime() =>
        Runtime.Current.Options.Storage is FileKeyValueStorage storage ? new ReplayStore(storage.Directory) : null;

    public string BestPathOf(string scene) => Path.Combine(BestFolder, scene + Extension);

    /// <summary>Saves the run, drops the oldest beyond <see cref="KeptRuns"/> and keeps it apart when it is its level's best.</summary>
    /// <returns>The run's file.</returns>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    public string Save(Replay replay, DateTime now)
    {
        var path = Path.Combine(Folder, replay.Scene + "-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + Extension);
        ReplayWriter.Save(replay, path);
        DropOldest();
        if (IsBest(replay))
            ReplayWriter.Save(replay, BestPathOf(replay.Scene));
        return path;
    }

    /// <summary>The runs kept, oldest first.</summary>
    public IReadOnlyList<string> Runs() =>
        Directory.Exists(Folder)
            ? [.. new DirectoryInfo(Folder).GetFiles("*" + Extension).OrderBy(file => file.LastWriteTimeUtc).ThenBy(file => file.Name, StringComparer.Ordinal).Select(file => file.FullName)]
            : [];

    private void DropOldest()
    {
        var runs = Runs();
        foreach (var old in runs.Take(Math.Max(0, runs.Count - KeptRuns)))
            File.Delete(old);
    }

    // A best file that cannot be read any more is no record to keep.
    private bool IsBest(Replay replay)
    {
        var best = BestPathOf(replay.Scene);
        if (!File.Exists(best))
            return true;
        try
        {
            return replay.Result > ReplayReader.Load(best).Result;
        }
        catch (ReplayFormatException)
        {
            return true;
        }
    }
}
