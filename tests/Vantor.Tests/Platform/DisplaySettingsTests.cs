/*
 * Covers how display choices reach the display state, how they are saved and loaded, and how the
 * keyboard shortcut switches full screen. Settings travel from DisplaySettings to a DisplayState
 * and back, or through DisplaySettingsStore into a key-value store. The store tests use a real
 * directory where data must outlive a run and memory elsewhere, with a capturing log sink where
 * warnings matter. The shortcut tests treat detecting the keys and choosing the next mode as
 * separate steps.
 */
using Vantor.Tests.InputModel;

namespace Vantor.Tests.Platform;

public sealed class DisplaySettingsTests
{
    /// <summary>
    /// Between them the rows cover the three window modes, vertical sync on and off, and both a
    /// capped and an uncapped frame rate.
    /// </summary>
    public static TheoryData<DisplaySettings> Choices => new()
    {
        new DisplaySettings(WindowMode.Windowed, 1600, 900, VSync: true, FrameCap: 144),
        new DisplaySettings(WindowMode.BorderlessFullScreen, 1024, 576, VSync: false, FrameCap: 30),
        new DisplaySettings(WindowMode.FullScreen, 1280, 720, VSync: true, FrameCap: DisplaySettings.NoFrameCap),
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Applied_settings_become_the_display_s_requests_and_read_back_the_same(DisplaySettings settings)
    {
        var display = new DisplayState();
        // Read before applying, as the check below needs the earlier number to show that the
        // request was noticed.
        var version = display.SettingsVersion;

        settings.ApplyTo(display);

        Assert.True(display.SettingsVersion > version, "The backend sees a new request.");
        Assert.Equal((settings.Mode, settings.WindowWidth, settings.WindowHeight, settings.VSync), (display.windowMode, display.windowedWidth, display.windowedHeight, display.vSync));
        // The display expresses "no cap" as -1, while the settings use their own constant, so the
        // two need translating.
        Assert.Equal(settings.FrameCap == DisplaySettings.NoFrameCap ? -1 : settings.FrameCap, display.targetFrameRate);
        Assert.Equal(settings, DisplaySettings.Of(display));
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void Saved_settings_and_the_window_s_last_size_and_place_come_back_in_a_new_run_from_the_data_directory(DisplaySettings settings)
    {
        using var directory = new TemporaryDirectory();
        // The block closes the first run's log before a second store opens the same directory.
        // Nothing is handed over in memory, so what loads later must have come from disk.
        using (var log = new EngineLog([]))
        {
            var firstRun = new KeyValueStore(new FileKeyValueStorage(directory.Path), log);
            // Saved with a 1024 x 576 window so that SaveWindow has something to replace. For the
            // 1600 x 900 row, the final comparison fails unless the later window size wins.
            DisplaySettingsStore.Save(firstRun, settings with { WindowWidth = 1024, WindowHeight = 576 });
            // The user drags the window to another size and place afterwards.
            var display = new DisplayState();
            settings.ApplyTo(display);
            // The negative Y checks that a position above the origin survives saving.
            display.MoveWindow(140, -20);
            DisplaySettingsStore.SaveWindow(firstRun, display);
        }

        var sink = new CapturingLogSink();
        using var laterLog = new EngineLog([sink]);
        var store = new KeyValueStore(new FileKeyValueStorage(directory.Path), laterLog);

        Assert.Equal(settings, DisplaySettingsStore.Load(store, laterLog));
        Assert.Equal((140, -20), DisplaySettingsStore.LoadWindowPosition(store, laterLog));
        // Loading good values must not log anything above plain information.
        Assert.DoesNotContain(sink.Entries, entry => entry.Type != LogType.Log);
    }

    [Fact]
    public void Saving_the_window_s_place_leaves_the_player_s_other_choices_unsaved()
    {
        using var log = new EngineLog([]);
        var store = new KeyValueStore(new InMemoryKeyValueStorage(), log);
        // These two values differ from an empty store's lack of them, so the key checks show
        // whether SaveWindow wrote more than the window.
        var display = new DisplayState { targetFrameRate = 60, vSync = true };

        DisplaySettingsStore.SaveWindow(store, display);

        Assert.False(store.HasKey(DisplaySettingsStore.FrameCapKey) || store.HasKey(DisplaySettingsStore.VSyncKey) || store.HasKey(DisplaySettingsStore.ModeKey));
        // SaveWindow does store the window size, so this also needs a fresh DisplayState's size to
        // load back as the default one.
        Assert.Equal(DisplaySettings.Default, DisplaySettingsStore.Load(store, log));
    }

    [Fact]
    public void Without_saved_settings_the_defaults_hold_and_the_system_places_the_window()
    {
        using var log = new EngineLog([]);
        var store = new KeyValueStore(new InMemoryKeyValueStorage(), log);

        Assert.Equal(DisplaySettings.Default, DisplaySettingsStore.Load(store, log));
        // Null means no position was saved, which leaves the placement to the system.
        Assert.Null(DisplaySettingsStore.LoadWindowPosition(store, log));
    }

    /// <summary>
    /// The rows include near misses: "Fullscreen" differs from the mode's name in case alone, "2"
    /// is a number in text form, and -1 is the display's own mark for no cap but not a valid saved
    /// one.
    /// </summary>
    [Theory]
    [InlineData(DisplaySettingsStore.ModeKey, "Fullscreen")]
    [InlineData(DisplaySettingsStore.ModeKey, "2")]
    [InlineData(DisplaySettingsStore.WindowWidthKey, "wide")]
    [InlineData(DisplaySettingsStore.WindowWidthKey, 12)]
    [InlineData(DisplaySettingsStore.WindowHeightKey, 100000)]
    [InlineData(DisplaySettingsStore.VSyncKey, 2)]
    [InlineData(DisplaySettingsStore.FrameCapKey, 75)]
    [InlineData(DisplaySettingsStore.FrameCapKey, -1)]
    public void A_saved_value_that_cannot_be_used_is_reported_reads_as_its_default_and_stays_in_the_store(string key, object saved)
    {
        var sink = new CapturingLogSink();
        using var log = new EngineLog([sink]);
        var store = new KeyValueStore(new InMemoryKeyValueStorage(), log);
        // The attribute passes the value as an object, so its runtime type decides whether it is
        // stored as a number or as text.
        if (saved is int number)
            store.SetInt(key, number);
        else
            store.SetString(key, (string)saved);

        Assert.Equal(DisplaySettings.Default, DisplaySettingsStore.Load(store, log));
        // The filter ignores other entries but demands exactly one warning that names the bad key.
        Assert.Single(sink.Entries, entry => entry.Type == LogType.Warning && entry.Message.Contains(key));
        Assert.True(store.HasKey(key));
    }

    [Theory]
    [InlineData(new[] { KeyCode.F11 }, true)]
    [InlineData(new[] { KeyCode.LeftAlt, KeyCode.Return }, true)]
    [InlineData(new[] { KeyCode.RightAlt, KeyCode.KeypadEnter }, true)]
    [InlineData(new[] { KeyCode.Return }, false)]
    [InlineData(new[] { KeyCode.LeftAlt }, false)]
    [InlineData(new[] { KeyCode.LeftControl, KeyCode.Return }, false)]
    [InlineData(new[] { KeyCode.F10 }, false)]
    public void F11_or_Enter_with_Alt_held_is_the_full_screen_shortcut(KeyCode[] keys, bool toggles)
    {
        var rig = new InputRig();
        // A first step with no keys down gives the presses below an earlier frame to differ from.
        rig.Step();
        foreach (var key in keys)
            rig.Script.Press(key);

        Assert.Equal(toggles, FullScreenShortcut.WasPressed(rig.Step()));
        // The keys are not released in between, so this step sees them held rather than newly
        // pressed.
        Assert.False(FullScreenShortcut.WasPressed(rig.Step()), "Held on, the keys toggle once only.");
    }

    [Theory]
    [InlineData(WindowMode.Windowed, WindowMode.BorderlessFullScreen, WindowMode.BorderlessFullScreen)]
    [InlineData(WindowMode.Windowed, WindowMode.FullScreen, WindowMode.FullScreen)]
    [InlineData(WindowMode.FullScreen, WindowMode.BorderlessFullScreen, WindowMode.Windowed)]
    [InlineData(WindowMode.BorderlessFullScreen, WindowMode.FullScreen, WindowMode.Windowed)]
    public void The_shortcut_goes_between_windowed_and_the_chosen_full_screen_keeping_the_window_size(WindowMode from, WindowMode fullScreen, WindowMode to)
    {
        // Uses its own window size so that a toggle which reset it would fail the comparison. The
        // last two rows start in a full-screen mode other than the chosen one and must still
        // return to windowed.
        var settings = DisplaySettings.Default with { Mode = from, WindowWidth = 1024, WindowHeight = 576 };

        Assert.Equal(settings with { Mode = to }, FullScreenShortcut.Toggled(settings, fullScreen));
    }
}
