/*
 * Checks that InputBindingsStore writes bindings to a key-value store and reads them back, and
 * what it does with saved text it cannot use. The first test goes through files in a temporary
 * directory, with new store and binding objects for the load, so the values can come from disk
 * alone. The second puts text straight into an in-memory store and loads it over the defaults.
 */
namespace Vantor.Tests.InputModel;

public sealed class BindingStoreTests
{
    [Fact]
    public void Saved_bindings_come_back_in_a_new_run_from_the_data_directory()
    {
        using var directory = new TemporaryDirectory();
        using (var log = new EngineLog([]))
        {
            var store = new KeyValueStore(new FileKeyValueStorage(directory.Path), log);
            var bindings = new InputBindings(BindingRig.Actions, BindingRig.Reserved);
            // A swap: each key is taken only once both have moved.
            bindings.BindKey("Throttle", KeyCode.I);
            bindings.BindKey("Brake", KeyCode.W);
            bindings.BindKey("Throttle", KeyCode.S);
            bindings.BindPad("HandBrake", GamepadControl.RightShoulder);
            InputBindingsStore.Save(store, bindings);
        }

        var sink = new CapturingLogSink();
        using var laterLog = new EngineLog([sink]);
        var restored = new InputBindings(BindingRig.Actions, BindingRig.Reserved);
        InputBindingsStore.Load(new KeyValueStore(new FileKeyValueStorage(directory.Path), laterLog), laterLog, restored);

        // Throttle and Brake start on W and S here and were saved as S and W. Applied one by one,
        // either would be refused because the other still holds its key, so the load has to handle
        // the pair together.
        Assert.Equal((KeyCode.S, KeyCode.W), (restored["Throttle"].Key, restored["Brake"].Key));
        Assert.Equal(GamepadControl.RightShoulder, restored["HandBrake"].Pad);
        Assert.DoesNotContain(sink.Entries, entry => entry.Type != LogType.Log);
    }

    /// <summary>
    /// The refused rows differ in cause: no such key name, a number instead of a name, a mouse
    /// button, a reserved key, and S, which Brake holds by default.
    /// </summary>
    [Theory]
    [InlineData("Binding.Throttle.Key", "Wheee", KeyCode.W)]
    [InlineData("Binding.Throttle.Key", "42", KeyCode.W)]
    [InlineData("Binding.Throttle.Key", "Mouse0", KeyCode.W)]
    [InlineData("Binding.Throttle.Key", "F12", KeyCode.W)]
    [InlineData("Binding.Throttle.Key", "S", KeyCode.W)]
    [InlineData("Binding.Throttle.Key", "I", KeyCode.I)]
    public void A_saved_key_that_cannot_be_used_is_reported_and_keeps_its_default(string storeKey, string saved, KeyCode expected)
    {
        var sink = new CapturingLogSink();
        using var log = new EngineLog([sink]);
        var store = new KeyValueStore(new InMemoryKeyValueStorage(), log);
        store.SetString(storeKey, saved);
        var bindings = new InputBindings(BindingRig.Actions, BindingRig.Reserved);

        InputBindingsStore.Load(store, log, bindings);

        Assert.Equal(expected, bindings["Throttle"].Key);
        Assert.Equal(expected == KeyCode.I ? 0 : 1, sink.Entries.Count(entry => entry.Type == LogType.Warning && entry.Message.Contains("Throttle")));
        // Loading leaves the stored text alone, even when it was refused.
        Assert.Equal(saved, store.GetString(storeKey));
    }
}
