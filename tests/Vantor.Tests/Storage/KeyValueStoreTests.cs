/*
 * Checks the typed key-value store apart from any file: defaults, strict types, writing on each
 * change, and the static PlayerPrefs facade over it. Stores from NewStore share one in-memory
 * storage, so opening a second store shows what the first has really saved. A counting storage
 * replaces it where the number of writes matters.
 */
namespace Vantor.Tests.Storage;

public sealed class KeyValueStoreTests
{
    private readonly CapturingLogSink logSink = new();
    private readonly InMemoryKeyValueStorage storage = new();

    [Fact]
    public void Absent_keys_give_the_defaults()
    {
        var store = NewStore();

        Assert.False(store.HasKey("Money"));
        // Without a given default, a missing key reads as an empty string, 0 or 0f.
        Assert.Equal("", store.GetString("Money"));
        Assert.Equal(0, store.GetInt("Money"));
        Assert.Equal(0f, store.GetFloat("Money"));
        Assert.Equal("none", store.GetString("Money", "none"));
        Assert.Equal(-1, store.GetInt("Money", -1));
        Assert.Equal(2.5f, store.GetFloat("Money", 2.5f));
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default()
    {
        var store = NewStore();
        store.SetFloat("bestResult", 137.25f);
        store.SetInt("CameraIndex0", 2);

        // Values are not converted between types: a stored 137.25 does not read as the int 137,
        // nor a stored 2 as the float 2.
        Assert.Equal(-1, store.GetInt("bestResult", -1));
        Assert.Equal("x", store.GetString("bestResult", "x"));
        Assert.Equal(9f, store.GetFloat("CameraIndex0", 9f));
    }

    [Fact]
    public void Setting_a_key_replaces_a_value_of_another_type()
    {
        var store = NewStore();
        // A key holds one value of one type, so setting the string removes the int, which then
        // reads as its default.
        store.SetInt("Quality", 3);
        store.SetString("Quality", "High");

        Assert.Equal("High", store.GetString("Quality"));
        Assert.Equal(0, store.GetInt("Quality"));
    }

    [Fact]
    public void Every_change_reaches_the_storage_without_an_explicit_save()
    {
        var store = NewStore();
        store.SetString("json-data", "{\"Money\":1500}");
        store.SetInt("CameraIndex0", 2);
        store.SetFloat("Volume", 0.75f);
        // Setting and then deleting a key checks that a deletion is written through as well, not
        // just kept in memory.
        store.SetInt("Doomed", 1);
        store.DeleteKey("Doomed");

        var reloaded = NewStore();
        Assert.Equal("{\"Money\":1500}", reloaded.GetString("json-data"));
        Assert.Equal(2, reloaded.GetInt("CameraIndex0"));
        Assert.Equal(0.75f, reloaded.GetFloat("Volume"));
        Assert.False(reloaded.HasKey("Doomed"));
        // Each change was written at once, so nothing is left pending.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_its_storage()
    {
        var store = NewStore();
        store.SetInt("a", 1);
        store.SetString("b", "two");

        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        // Key b is looked up through a new store, which can know it only from the storage.
        Assert.False(NewStore().HasKey("b"));
    }

    [Fact]
    public void Setting_an_unchanged_value_writes_nothing()
    {
        var counting = new CountingStorage();
        var store = new KeyValueStore(counting, new EngineLog([logSink]));
        // These two changes cause one save each; the repeats, the deletion of an absent key and
        // the Save with nothing pending must add none, which keeps the count at 2.
        store.SetInt("CameraIndex0", 2);
        store.SetFloat("Volume", 0.5f);

        store.SetInt("CameraIndex0", 2);
        store.SetFloat("Volume", 0.5f);
        store.DeleteKey("absent");
        store.Save();

        Assert.Equal(2, counting.Saves);
    }

    [Fact]
    public void Null_keys_and_values_are_rejected()
    {
        var store = NewStore();

        Assert.Throws<ArgumentNullException>(() => store.SetString(null!, "x"));
        Assert.Throws<ArgumentNullException>(() => store.SetString("key", null!));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        // The rejected null value must not leave its key behind.
        Assert.False(store.HasKey("key"));
    }

    [Fact]
    public void The_facade_uses_the_current_runtime()
    {
        // Creating the runtime makes it the one the static PlayerPrefs calls act on; no reference
        // is passed to them.
        using var runtime = new Runtime(new RuntimeOptions { Storage = storage, LogSinks = [logSink] });

        PlayerPrefs.SetInt("MobileControlsIndex", 1);
        PlayerPrefs.SetFloat("Volume", 0.25f);
        PlayerPrefs.SetString("Name", "Ivan");
        PlayerPrefs.Save();

        // The value set through the facade is read from the runtime's own store, which shows that
        // both are the same data.
        Assert.Equal(1, runtime.Prefs.GetInt("MobileControlsIndex"));
        Assert.True(PlayerPrefs.HasKey("Volume"));
        // A separate store finds the name too, so the facade's changes have reached the storage
        // given in the options.
        Assert.Equal("Ivan", NewStore().GetString("Name"));
        PlayerPrefs.DeleteKey("Name");
        Assert.Equal("gone", PlayerPrefs.GetString("Name", "gone"));
        PlayerPrefs.DeleteAll();
        // The default differs from the stored 0.25, so getting 0.5 back proves that the value is
        // gone.
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("Volume", 0.5f));
        Assert.Equal(7, PlayerPrefs.GetInt("MobileControlsIndex", 7));
    }

    private KeyValueStore NewStore() => new(storage, new EngineLog([logSink]));

    /// <summary>
    /// Starts empty and counts calls to Save without keeping the values, so it suits tests that
    /// never reload.
    /// </summary>
    private sealed class CountingStorage : IKeyValueStorage
    {
        public int Saves { get; private set; }

        public IReadOnlyDictionary<string, object> Load(EngineLog log) => new Dictionary<string, object>();

        public void Save(IReadOnlyDictionary<string, object> values) => Saves++;
    }
}
