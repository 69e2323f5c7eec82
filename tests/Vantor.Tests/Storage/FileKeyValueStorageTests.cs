/*
 * Checks that key-value data survives in a JSON file, and what happens when that file is damaged,
 * too large, unreadable or cannot be written. Tests usually write through one store and then open
 * a second on the same directory, which stands for a restart. Damaged content is set aside under a
 * ".corrupt-" name and reported, while a path that is no readable regular file is left untouched
 * and the store runs from memory. Stores made by NewStore share one log sink, so its entries add
 * up over a test until cleared.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Vantor.Tests.Storage;

public sealed class FileKeyValueStorageTests : IDisposable
{
    // Loading never waits on anything; the limit only turns a hang into a failure.
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so cases do not
    /// see each other's files or log entries.
    /// </summary>
    private readonly TemporaryDirectory directory = new();
    private readonly CapturingLogSink logSink = new();

    /// <summary>
    /// Besides ordinary fractions this covers the extremes of the range, negative zero, and NaN and
    /// the infinities, which JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> ExactFloats =>
    [
        0.1f, 1f / 3f, 137.25f, -2.5e-7f, float.Epsilon, float.MaxValue, float.MinValue, 16777215f, 3f, -0f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    /// <summary>
    /// In order: a file cut off in the middle, text that is no JSON, a root that is no object, a
    /// missing version, an unknown version, entries that are no object, and an empty file.
    /// </summary>
    public static TheoryData<string> CorruptContents =>
    [
        "{\"version\":1,\"entries\":{\"Money\":{\"type\":\"int\",\"val",
        "not json at all",
        "[1, 2, 3]",
        "{\"entries\":{}}",
        "{\"version\":99,\"entries\":{}}",
        "{\"version\":1,\"entries\":[]}",
        "",
    ];

    /// <summary>
    /// One entry that cannot be read, with the key the report names it by. The files are written byte for byte
    /// (Latin-1), so "\u00ff" stands for the byte 0xFF, which is no UTF-8.
    /// </summary>
    public static TheoryData<string, string> UnreadableEntries => new()
    {
        { "\"Bad\"", "\"Bad\":{\"type\":\"decimal\",\"value\":1}" },
        { "\"Bad\"", "\"Bad\":{\"type\":\"int\",\"value\":3000000000}" },
        { "\"Bad\"", "\"Bad\":{\"type\":\"int\",\"value\":\"NaN\"}" },
        { "\"Bad\"", "\"Bad\":1500" },
        { "\"Bad\"", "\"Bad\":{\"type\":\"string\",\"value\":\"\u00ff\"}" },
        { "\"Bad\"", "\"Bad\":{\"type\":\"string\",\"value\":\"overlong \u00c0\u00af\"}" },
        { "\"Bad\"", "\"Bad\":{\"type\":\"string\",\"value\":\"\\ud800\"}" },
        { "\"Bad\"", "\"Bad\":{\"type\":\"\u00ff\",\"value\":1}" },
        { "\"\\udc00\"", "\"\\udc00\":{\"type\":\"int\",\"value\":1}" },
        { "\"\ufffd\"", "\"\u00ff\":{\"type\":\"int\",\"value\":1}" },
    };

    /// <summary>
    /// Each action puts something at the save path that cannot be loaded as a file. The self-link
    /// uses just the file name as target, which resolves in the link's own directory. The pipe and
    /// the endless device would block or never end if read like a regular file.
    /// </summary>
    public static TheoryData<string, Action<string>> UnusablePaths => new()
    {
        { "named pipe", MakeNamedPipe },
        { "link to an endless device", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "directory", path => Directory.CreateDirectory(path) },
        { "link to itself", path => File.CreateSymbolicLink(path, FileKeyValueStorage.FileName) },
        // Not even root may read this kernel setting, so the refused read is tested whoever runs the tests.
        { "link to a file nobody may read", path => File.CreateSymbolicLink(path, "/proc/sys/vm/drop_caches") },
    };

    [Fact]
    public void Values_of_each_type_survive_a_restart()
    {
        var store = NewStore();
        // The text holds quotes, backslashes and non-Latin letters, so it comes back equal only if
        // escaping and encoding both work.
        store.SetString("json-data", "{\"Money\":1500,\"name\":\"Пётр \\\"P\\\"\"}");
        store.SetString("", "empty key");
        store.SetInt("Money", int.MinValue);
        store.SetInt("CameraIndex0", 2);
        store.SetFloat("bestResult", 137.25f);

        // No Save is called: each Set has to reach the file by itself for a second store to find
        // the values.
        var reloaded = NewStore();
        Assert.Equal("{\"Money\":1500,\"name\":\"Пётр \\\"P\\\"\"}", reloaded.GetString("json-data"));
        Assert.Equal("empty key", reloaded.GetString(""));
        Assert.Equal(int.MinValue, reloaded.GetInt("Money"));
        Assert.Equal(2, reloaded.GetInt("CameraIndex0"));
        Assert.Equal(137.25f, reloaded.GetFloat("bestResult"));
        // The key exists but holds a float, so reading it as an int gives the default, 0.
        Assert.Equal(0, reloaded.GetInt("bestResult"));
        Assert.Empty(logSink.Entries);
    }

    [Theory]
    [MemberData(nameof(ExactFloats))]
    public void Floats_come_back_bit_for_bit(float value)
    {
        NewStore().SetFloat("f", value);

        // The default 42 is not among the tested values, so a lost entry cannot pass for a stored
        // one.
        var reloaded = NewStore().GetFloat("f", 42f);

        // Bits are compared because -0 equals 0 by value, and the sign would go unchecked.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded));
    }

    [Fact]
    public void The_file_is_versioned_JSON_with_typed_entries()
    {
        var store = NewStore();
        store.SetInt("Money", 1500);

        var text = File.ReadAllText(directory.File(FileKeyValueStorage.FileName));

        // The spaces after the colons pin the written layout; reading does not depend on them, as
        // other tests load compact JSON.
        Assert.Contains("\"version\": 1", text);
        Assert.Contains("\"type\": \"int\"", text);
        Assert.Contains("\"value\": 1500", text);
    }

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void An_unreadable_file_is_set_aside_reported_and_the_store_starts_empty(string contents)
    {
        var path = directory.File(FileKeyValueStorage.FileName);
        File.WriteAllText(path, contents);

        var store = NewStore();

        Assert.False(store.HasKey("Money"));
        // Exactly one file may be set aside, with its content unchanged, so that the player's data
        // can still be examined.
        var setAside = Assert.Single(Directory.GetFiles(directory.Path, FileKeyValueStorage.FileName + ".corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(setAside));
        Assert.True(logSink.Contains(LogType.Warning, path));
        Assert.True(logSink.Contains(LogType.Warning, setAside));

        // Saving has to work again at the normal path, and must leave the file set aside as it
        // was.
        store.SetInt("Money", 10);
        Assert.Equal(10, NewStore().GetInt("Money"));
        Assert.Equal(contents, File.ReadAllText(setAside));
    }

    /// <summary>
    /// An entry fails alone, for instance through an unknown type, 3000000000 lying above the int
    /// maximum of 2147483647, a bare value without a type, invalid UTF-8 or a lone surrogate.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void An_unreadable_entry_is_reported_by_key_the_others_are_kept_and_the_original_is_copied_aside(string reportedKey, string entry)
    {
        var path = directory.File(FileKeyValueStorage.FileName);
        // The bad entry sits between two good ones, so reading has to carry on past it to reach
        // Name. Latin-1 turns each character up to U+00FF into one byte, which lets the test write
        // invalid UTF-8.
        var original = Encoding.Latin1.GetBytes(
            $"{{\"version\":1,\"entries\":{{\"Money\":{{\"type\":\"int\",\"value\":1500}},{entry},\"Name\":{{\"type\":\"string\",\"value\":\"Ivan\"}}}}}}");
        File.WriteAllBytes(path, original);

        var store = NewStore();

        Assert.Equal((1500, "Ivan"), (store.GetInt("Money"), store.GetString("Name")));
        var copy = Assert.Single(Directory.GetFiles(directory.Path, FileKeyValueStorage.FileName + ".corrupt-*"));
        // Bytes are compared instead of text, since decoding would hide changes to invalid
        // sequences.
        Assert.Equal(original, File.ReadAllBytes(copy));
        var report = Assert.Single(logSink.Entries);
        Assert.Equal(LogType.Warning, report.Type);
        Assert.Contains(reportedKey, report.Message);
        Assert.Contains(copy, report.Message);

        // The second load must be silent and make no further copy, so the first load has to leave
        // behind a file that no longer holds the bad entry.
        logSink.Clear();
        var nextRun = NewStore();
        Assert.Equal((1500, "Ivan"), (nextRun.GetInt("Money"), nextRun.GetString("Name")));
        Assert.Empty(logSink.Entries);
        Assert.Single(Directory.GetFiles(directory.Path, FileKeyValueStorage.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_reads_like_any_other()
    {
        NewStore().SetInt("Money", 1500);
        var path = directory.File(FileKeyValueStorage.FileName);
        // These three bytes are the UTF-8 byte order mark. The old content is read in full before
        // the file is opened for writing.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);

        Assert.Equal(1500, NewStore().GetInt("Money"));
        Assert.Empty(logSink.Entries);
        Assert.Empty(Directory.GetFiles(directory.Path, FileKeyValueStorage.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_file_over_the_size_limit_is_set_aside_unread_with_the_limit_in_the_report()
    {
        var path = directory.File(FileKeyValueStorage.FileName);
        // Setting the length makes a file one byte over the limit without writing its content; the
        // block closes it before the store opens it.
        using (var file = File.Create(path))
            file.SetLength(FileKeyValueStorage.MaxFileBytes + 1L);

        var store = NewStore();

        var setAside = Assert.Single(Directory.GetFiles(directory.Path, FileKeyValueStorage.FileName + ".corrupt-*"));
        Assert.Equal(FileKeyValueStorage.MaxFileBytes + 1L, new FileInfo(setAside).Length);
        Assert.True(logSink.Contains(LogType.Warning, "16 MiB"));
        store.SetInt("Money", 10);
        Assert.Equal(10, NewStore().GetInt("Money"));
    }

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void A_path_that_is_no_readable_regular_file_is_reported_once_and_left_as_it_is(string kind, Action<string> make)
    {
        var path = directory.File(FileKeyValueStorage.FileName);
        // The path is prepared before any store exists, so the very first load meets it.
        make(path);

        AssertReportedOnceAndLeftAsItIs(kind, path);
    }

    /// <summary>
    /// Root can read a file whatever its mode, so the refusal can be tested only without such
    /// rights; Windows has no Unix file modes.
    /// </summary>
    [UnprivilegedFact]
    [UnsupportedOSPlatform("windows")]
    public void A_file_the_player_may_not_read_is_reported_once_and_never_written_over()
    {
        NewStore().SetInt("Money", 1500);
        var path = directory.File(FileKeyValueStorage.FileName);
        var saved = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.None);

        AssertReportedOnceAndLeftAsItIs("file without read permission", path);

        // The test needs its own read permission back before it can compare the content.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(saved, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_ignored_and_removed()
    {
        NewStore().SetInt("Money", 1500);
        var temporary = directory.File(FileKeyValueStorage.FileName + ".tmp");
        // The cut-off JSON would be reported if it were loaded; the silent log below shows it is
        // not taken for the save file.
        File.WriteAllText(temporary, "{\"version\":1,\"entr");

        var reloaded = NewStore();

        Assert.Equal(1500, reloaded.GetInt("Money"));
        Assert.False(File.Exists(temporary));
        Assert.Empty(logSink.Entries);
    }

    [Fact]
    public void A_failed_save_is_logged_loses_nothing_and_is_retried()
    {
        var store = NewStore();
        store.SetInt("Money", 1500);
        // A directory where the temporary file must go makes every write fail, even for root, which a read-only
        // directory would not stop.
        var blocker = Directory.CreateDirectory(directory.File(FileKeyValueStorage.FileName + ".tmp"));

        // Each Set tries to write and fails without throwing; the new values stay in memory and
        // the store stays dirty.
        store.SetInt("Money", 2000);
        store.SetString("SelectedCar", "Sedan");
        store.Save();

        Assert.True(logSink.Contains(LogType.Error, FileKeyValueStorage.FileName));
        Assert.True(store.IsDirty);
        Assert.Equal(2000, store.GetInt("Money"));
        Assert.Equal("Sedan", store.GetString("SelectedCar"));
        // A store opened now reads the last good file, so the failed writes have not damaged it.
        Assert.Equal(1500, NewStore().GetInt("Money"));

        // Deleting without recursion works only on an empty directory, so this also shows that
        // nothing was put inside it.
        blocker.Delete();
        // With the way clear, one Save writes both pending changes and clears the dirty flag.
        store.Save();

        Assert.False(store.IsDirty);
        var reloaded = NewStore();
        Assert.Equal(2000, reloaded.GetInt("Money"));
        Assert.Equal("Sedan", reloaded.GetString("SelectedCar"));
    }

    [Fact]
    public void A_save_into_a_missing_directory_creates_it()
    {
        // Two levels are missing, so the save has to create the parent as well.
        var nested = Path.Combine(directory.Path, "a", "b");
        var log = new EngineLog([logSink]);

        new KeyValueStore(new FileKeyValueStorage(nested), log).SetInt("Money", 5);

        Assert.Equal(5, new KeyValueStore(new FileKeyValueStorage(nested), log).GetInt("Money"));
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// Each call builds a new storage and reads the directory afresh; nothing is carried over in
    /// memory from earlier stores.
    /// </summary>
    private KeyValueStore NewStore() => new(new FileKeyValueStorage(directory.Path), new EngineLog([logSink]));

    // A run goes on with its values in memory, and nothing is written at, over or beside the path.
    private void AssertReportedOnceAndLeftAsItIs(string kind, string path)
    {
        var before = Describe(path);

        // Loading runs on another thread so that a blocked read ends in a failed assertion instead
        // of stopping the test run.
        var loading = Task.Run(NewStore);
        Assert.True(loading.Wait(LoadLimit), $"{kind}: loading the store did not return");
        var store = loading.Result;
        // Two changes and a Save give the store three chances to write or to log again, and it
        // must take none of them.
        store.SetInt("Money", 5);
        store.SetString("Name", "Ivan");
        store.Save();

        Assert.Equal((5, "Ivan"), (store.GetInt("Money"), store.GetString("Name")));
        // A single entry means that the load reported the problem and the later changes added
        // nothing.
        var report = Assert.Single(logSink.Entries);
        Assert.True(report.Type == LogType.Warning && report.Message.Contains(path, StringComparison.Ordinal), $"{kind}: {report.Type} {report.Message}");
        Assert.Equal(before, Describe(path));
        // The path must be the sole entry in the directory, so neither a temporary file nor a
        // ".corrupt-" copy was made.
        Assert.Equal([path], Directory.GetFileSystemEntries(directory.Path));
    }

    /// <summary>
    /// Sums up the entry without opening it, as opening a pipe could block. FileInfo.Exists is
    /// false for a directory, whose Length would throw, so -1 stands in.
    /// </summary>
    private static string Describe(string path)
    {
        var entry = new FileInfo(path);
        return $"{entry.Attributes} {entry.LinkTarget} {(entry.Exists ? entry.Length : -1)}";
    }

    private static void MakeNamedPipe(string path)
    {
        // This runs the mkfifo command, which must be on the path; checking its exit code tells a
        // failed setup from a failed test.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
