/*
 * Drives a started game with scripted keys and window reports, and checks full-screen switching,
 * screenshots, the saving of the window's place and the state of the cursor. A test starts a
 * GameRig, puts a MenuRun on it, then runs frames between input and assertion, because the game
 * reacts only while frames run. The two screenshot tests build their own GameLoop over the rig's
 * runtime and input, so that they can choose the renderer that is asked for the picture. The
 * private backend and renderer at the end serve those loops.
 */
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Game.Tests.Levels;

namespace Rampwreck.Game.Tests.Rules.Comforts;

/// <summary>
/// xUnit runs the test classes of one collection one after another, never side by side.
/// </summary>
[Collection(SdkCollection.Name)]
public sealed class DesktopComfortsTests
{
    [Theory]
    [InlineData(new[] { KeyCode.F11 })]
    [InlineData(new[] { KeyCode.LeftAlt, KeyCode.Return })]
    public void The_full_screen_keys_switch_full_screen_in_the_menu_and_in_a_level_and_the_switch_is_saved(KeyCode[] keys)
    {
        using var rig = GameRig.Start();
        new MenuRun(rig);
        var display = rig.Runtime.Rendering.Display;

        // The steps depend on each other: this press goes from a window to borderless, and the
        // press in the level must find that mode still set after the scene load to come back to a
        // window of 1280 by 720.
        Press(rig, keys);
        Assert.Equal(WindowMode.BorderlessFullScreen, display.windowMode);
        // The mode is stored as the name of the enum member and not as its number, so reordering
        // WindowMode does not change what a saved setting means.
        Assert.Equal(nameof(WindowMode.BorderlessFullScreen), rig.Runtime.Prefs.GetString(DisplaySettingsStore.ModeKey));

        rig.Runtime.Scenes.LoadSceneNow("Level1");
        rig.Run(2);
        Press(rig, keys);
        Assert.Equal((WindowMode.Windowed, 1280, 720), (display.windowMode, display.windowedWidth, display.windowedHeight));
        Assert.Equal(nameof(WindowMode.Windowed), rig.Runtime.Prefs.GetString(DisplaySettingsStore.ModeKey));
    }

    [Fact]
    public void The_full_screen_keys_go_back_to_the_full_screen_mode_chosen_on_the_display_page()
    {
        using var rig = GameRig.Start();
        new MenuRun(rig);
        // The with expression copies the current preferences and changes the mode alone.
        // FullScreen is chosen because it differs from the BorderlessFullScreen that the keys give
        // when nothing was chosen, so the second tap shows that the choice was remembered.
        DisplayPreferences.Choose(DisplayPreferences.Current with { Mode = WindowMode.FullScreen });
        rig.Run(1);

        rig.Tap(KeyCode.F11);
        Assert.Equal(WindowMode.Windowed, Screen.fullScreenMode);
        rig.Tap(KeyCode.F11);
        Assert.Equal(WindowMode.FullScreen, Screen.fullScreenMode);
    }

    [Fact]
    public void F12_saves_the_drawn_frame_under_the_date_and_time_and_the_note_says_where()
    {
        using var rig = GameRig.Start();
        new MenuRun(rig);
        var backend = new RigBackend(rig.Input, new WritingRenderer());
        // This loop steps the same runtime as the rig, so loop.Run and rig.Run both move one game
        // forward; only the backend differs.
        var loop = new GameLoop(rig.Runtime, backend, new FixedFrameClock(GameRig.Frame));
        var comforts = GameObject.Find(DesktopComforts.Name)!;
        // A fixed clock makes the file name predictable: 15:04:05 becomes 15-04-05 in the name. It
        // has to be in place before F12 goes down.
        comforts.GetComponent<ScreenshotKey>()!.clock = () => new DateTime(2026, 12, 24, 15, 4, 5, DateTimeKind.Local);

        rig.Input.Press(KeyCode.F12);
        // The key stays down for two frames and is released over a third, and the path checked
        // afterwards is the one without a sequence number.
        loop.Run(2);
        rig.Input.Release(KeyCode.F12);
        loop.Run(1);

        var expected = Path.Combine(rig.DataDirectory, "screenshots", "rampwreck-2026-12-24_15-04-05.png");
        Assert.True(File.Exists(expected), "The screenshot is in the data directory's screenshots folder.");
        var note = comforts.GetComponent<ScreenNote>()!;
        Assert.Equal((true, "Screenshot saved: " + expected), (note.IsShown, note.label!.text));

        // A tenth of a second beyond the note's showing time keeps the check clear of the exact
        // frame in which it disappears.
        rig.RunFor(ScreenNote.ShownSeconds + 0.1f);
        Assert.False(note.IsShown);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_taken_is_an_error_in_the_log_and_the_note_says_so_without_stopping_the_game()
    {
        using var rig = GameRig.Start();
        new MenuRun(rig);
        // With a NullRenderer the request for a picture fails, which is the case wanted here. The
        // frames run after the release show that the failure does not escape from the loop.
        var loop = new GameLoop(rig.Runtime, new RigBackend(rig.Input, new NullRenderer()), new FixedFrameClock(GameRig.Frame));

        rig.Input.Press(KeyCode.F12);
        loop.Run(2);
        rig.Input.Release(KeyCode.F12);
        loop.Run(2);

        var note = GameObject.Find(DesktopComforts.Name)!.GetComponent<ScreenNote>()!;
        Assert.StartsWith("The screenshot was not saved: ", note.label!.text);
        Assert.Contains(rig.Lines(LogType.Error), line => line.StartsWith("The screenshot was not saved", StringComparison.Ordinal));
        // Either no folder or an empty one passes. The existence check comes first because
        // EnumerateFiles throws when the directory is missing.
        Assert.False(Directory.Exists(Path.Combine(rig.DataDirectory, ScreenshotFiles.Folder)) && Directory.EnumerateFiles(Path.Combine(rig.DataDirectory, ScreenshotFiles.Folder)).Any());
    }

    [Fact]
    public void A_window_dragged_to_a_new_size_and_place_is_saved_once_it_settles_and_the_next_start_reads_it()
    {
        // This rig is not in a using declaration because Restart is called on it below; the rig
        // that comes back is the one disposed at the end.
        var rig = GameRig.Start();
        new MenuRun(rig);
        var display = rig.Runtime.Rendering.Display;

        // Reports a window of 1100 by 620 at position 70, 45; these are the numbers that the next
        // start must read back.
        display.ReportWindow(new WindowReport(1100, 620, WindowMode.Windowed, 1100, 620, 70, 45, 1920, 1080, 96f));
        // Half the settle time must write nothing. The full settle time run afterwards brings the
        // total to one and a half, well past the point where the place counts as settled.
        rig.RunFor(WindowPlaceKeeper.SettleSeconds / 2f);
        Assert.False(rig.Runtime.Prefs.HasKey(DisplaySettingsStore.WindowXKey), "Still being dragged: nothing is written yet.");
        rig.RunFor(WindowPlaceKeeper.SettleSeconds);

        // Reading through a restarted rig shows that the values reached storage and were not just
        // held in memory by the first run.
        using var next = rig.Restart();
        Assert.Equal((70, 45), DisplaySettingsStore.LoadWindowPosition(next.Runtime.Prefs, next.Runtime.Log));
        var settings = DisplaySettingsStore.Load(next.Runtime.Prefs, next.Runtime.Log);
        Assert.Equal((1100, 620), (settings.WindowWidth, settings.WindowHeight));
        Assert.False(next.Runtime.Prefs.HasKey(DisplaySettingsStore.FrameCapKey), "The menu's own frame rate is not taken for the player's cap.");
    }

    [Fact]
    public void The_cursor_is_hidden_while_driving_and_shown_in_the_pause_menu_and_back_in_the_menu()
    {
        using var rig = GameRig.Start();
        new MenuRun(rig);
        Assert.Equal((true, CursorLockMode.None), (Cursor.visible, Cursor.lockState));

        rig.Runtime.Scenes.LoadSceneNow("Level1");
        rig.Run(2);
        Assert.Equal((false, CursorLockMode.Locked), (Cursor.visible, Cursor.lockState));

        using var level = LevelPlay.Entered(rig);
        rig.RunFor(FocusPauseTests.TaskShownSeconds);
        rig.Tap(KeyCode.Escape);
        Assert.Equal((true, CursorLockMode.None), (Cursor.visible, Cursor.lockState));
        // Escape works both ways: the first tap opens the pause menu and frees the cursor, the
        // second closes it and locks the cursor again.
        rig.Tap(KeyCode.Escape);
        Assert.Equal((false, CursorLockMode.Locked), (Cursor.visible, Cursor.lockState));

        level.Pause.LoadMenu();
        rig.Run(2);
        Assert.Equal((SceneNames.Menu, true, CursorLockMode.None), (SceneManager.GetActiveScene().name, Cursor.visible, Cursor.lockState));
    }

    /// <summary>
    /// Presses all the keys before running a frame, so that a chord such as Alt and Return is down
    /// together. The frame after the release lets the game see the keys up, so a later call with
    /// the same keys counts as a new press.
    /// </summary>
    private static void Press(GameRig rig, KeyCode[] keys)
    {
        foreach (var key in keys)
            rig.Input.Press(key);
        rig.Run(2);
        foreach (var key in keys)
            rig.Input.Release(key);
        rig.Run(1);
    }

    /// <summary>A headless backend that reads the rig's scripted input and draws with the given renderer.</summary>
    private sealed class RigBackend(IInputSource input, IRenderer renderer) : IBackend
    {
        public IWindow Window { get; } = new NullWindow();

        public IRenderer Renderer => renderer;

        public IAudioOutput Audio { get; } = new SilentAudioOutput();

        public IInputSource Input => input;

        /// <summary>
        /// Disposes the audio output that this backend created; the input and the renderer were
        /// handed in by the test.
        /// </summary>
        public void Dispose() => Audio.Dispose();
    }

    /// <summary>Writes a marker file where a screenshot is asked for, as a renderer with a window writes its picture.</summary>
    private sealed class WritingRenderer : IRenderer
    {
        /// <summary>
        /// Borrowed from a NullRenderer, so the interface is satisfied without measuring code here.
        /// </summary>
        public ITextMeasurer TextMeasurer { get; } = new NullRenderer().TextMeasurer;

        public void Prepare(Runtime runtime)
        {
        }

        public void Render(Runtime runtime)
        {
        }

        public void WarmUp(Runtime runtime)
        {
        }

        public void SaveScreenshot(string path)
        {
            // WriteAllBytes does not create missing folders, so the folder is made first; the call
            // does nothing if it already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The test checks only that the file exists, so a few bytes are enough.
            File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
        }
    }
}
