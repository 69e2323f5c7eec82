/*
 * Checks that what a game asks of the window, cursor, frame rate and log takes effect in raylib.
 * Settings made through the static Screen, Cursor and Application are applied as the loop runs, so
 * tests set a value, run a frame or more and then look at the result. The window outlives each
 * test, so those that change its size or frame rate put it back in a finally block.
 */
using Raylib_cs;

namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class WindowBehaviourTests(WindowFixture window)
{
    [WindowFact]
    public void The_window_takes_the_size_the_game_asks_for_and_reports_it_back()
    {
        using var runtime = new Runtime();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        Assert.Equal((WindowFixture.Width, WindowFixture.Height), (Screen.width, Screen.height));

        try
        {
            runtime.MakeCurrent();
            Screen.SetResolution(1024, 600, false);
            loop.Run(2);

            // Asks raylib for the real window size and the runtime for the size it reports; either
            // could be right while the other lagged behind.
            Assert.Equal((1024, 600), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Assert.Equal((1024, 600), (runtime.Rendering.Display.width, runtime.Rendering.Display.height));
        }
        finally
        {
            // Runs even after a failed assertion, as later tests read pixels at places fixed for
            // 1280 by 720. The frames after it carry the request out.
            Screen.SetResolution(WindowFixture.Width, WindowFixture.Height, false);
            loop.Run(2);
        }
        Assert.Equal(WindowFixture.Width, Raylib.GetScreenWidth());
    }

    [WindowFact]
    public void Without_a_sound_device_the_backend_says_so_once_and_plays_silently()
    {
        // Reading Backend opens the window if no test has done so yet, which must happen before
        // the log is searched.
        var backend = window.Backend;
        var notices = window.LogSink.Entries.Count(entry => entry.Message.Contains("No audio device"));

        Assert.Equal(backend.Audio.IsAudible ? 0 : 1, notices);
    }

    [WindowFact]
    public void Raylib_s_warnings_go_to_the_engine_log_and_not_to_standard_output()
    {
        _ = window.Backend;

        Raylib.TraceLog(TraceLogLevel.Warning, "FILEIO: [shot.png] Failed to write file");

        Assert.True(window.LogSink.Contains(LogType.Warning, "raylib: FILEIO: [shot.png] Failed to write file"));
    }

    [WindowFact]
    public void A_frame_rate_cap_makes_each_frame_last_at_least_its_share_of_a_second()
    {
        using var runtime = new Runtime();
        // No fixed clock is passed, unlike in the other tests: the cap is about real time, which a
        // clock stepping 1/60 s per frame could not show.
        var loop = new GameLoop(runtime, window.Backend);
        runtime.MakeCurrent();
        Application.targetFrameRate = 30;
        try
        {
            loop.Run(2);
            var start = runtime.Clock.realtimeSinceStartupAsDouble;
            loop.Run(12);

            // 11 / 30 is about 0.367 s, so with 0.01 s of tolerance the twelve frames must take at
            // least 0.357 s. There is no upper bound, so a slow machine does not fail the test.
            Assert.True(runtime.Clock.realtimeSinceStartupAsDouble - start >= 11 / 30.0 - 0.01, "Capped at 30 frames per second, 12 frames span at least 11 intervals of 1/30 s.");
        }
        finally
        {
            Application.targetFrameRate = -1;
            loop.Run(1);
        }
    }

    [WindowFact]
    public void Locking_the_cursor_hides_it_and_unlocking_brings_it_back()
    {
        using var runtime = new Runtime();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        runtime.MakeCurrent();

        Cursor.lockState = CursorLockMode.Locked;
        loop.Run(1);
        Assert.True(Raylib.IsCursorHidden());

        Cursor.lockState = CursorLockMode.None;
        loop.Run(1);
        Assert.False(Raylib.IsCursorHidden());

        // Hiding the cursor must also work while it is not locked.
        Cursor.visible = false;
        loop.Run(1);
        Assert.True(Raylib.IsCursorHidden());
        Cursor.visible = true;
        loop.Run(1);
        Assert.False(Raylib.IsCursorHidden());
    }

    [WindowFact]
    public void The_jump_of_the_cursor_as_it_is_locked_or_freed_is_not_read_as_mouse_movement()
    {
        using var runtime = new Runtime();
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        runtime.MakeCurrent();
        // Puts the pointer near a corner, far from the middle at (640, 360), so that moving it
        // there on locking would be a large jump. The three frames let this movement pass before
        // input is checked.
        Raylib.SetMousePosition(5, 5);
        loop.Run(3);

        foreach (var mode in new[] { CursorLockMode.Locked, CursorLockMode.None })
        {
            Cursor.lockState = mode;
            // Checks several frames after each change, since a jump may be reported later than the
            // frame that caused it.
            for (var frame = 0; frame < 4; frame++)
            {
                loop.Run(1);
                Assert.Equal((0f, 0f), (Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y")));
            }
        }
    }
}
