using Tessal.Modules;
using Vantor;

namespace Tessal.Tests.Helpers;

/// <summary>One run of the game over a storage that outlives it: a runtime, its log and the saved-data service.</summary>
public sealed class GameRun : IDisposable
{
    private GameRun(CountingStorage disk, string? storedText)
    {
        Disk = disk;
        if (storedText is not null)
        {
            using var seeding = SdkRuntime.Create(out _, disk);
            seeding.Prefs.SetString(VantorEnginePrefs.defaultContainerKey, storedText);
        }
        Runtime = SdkRuntime.Create(out var log, disk);
        Log = log;
        Prefs = new VantorEnginePrefs();
    }

    public CountingStorage Disk { get; }

    public Runtime Runtime { get; }

    public CapturingLogSink Log { get; }

    public VantorEnginePrefs Prefs { get; }

    /// <summary>The saved-data text as the storage holds it now.</summary>
    public string? StoredText => Disk.Text(VantorEnginePrefs.defaultContainerKey);

    /// <summary>A run over <paramref name="disk"/>; <paramref name="storedText"/>, when given, is what an earlier version stored.</summary>
    public static GameRun Start(CountingStorage disk, string? storedText = null) => new(disk, storedText);

    /// <summary>Ends this run and starts the next one over the same storage.</summary>
    public GameRun Restart()
    {
        Dispose();
        return Start(Disk);
    }

    public void Dispose() => Runtime.Dispose();
}
