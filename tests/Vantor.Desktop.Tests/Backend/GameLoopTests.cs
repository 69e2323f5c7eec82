/*
 * Runs GameLoop on a real Runtime with a scripted or null backend, so frame counts, call order and
 * event delivery can be checked without opening a window. Where time matters, a FixedFrameClock
 * makes the engine time after a run predictable. Tests steer the loop from two sides:
 * ScriptedWindow's flags are set between runs, while ApplicationEventRecorder is a script whose
 * callbacks run inside a frame.
 */
namespace Vantor.Desktop.Tests;

public class GameLoopTests
{
    [Fact]
    public void Running_a_number_of_frames_steps_the_runtime_that_often_and_presents_each_frame()
    {
        using var runtime = new Runtime();
        using var backend = new ScriptedBackend();
        var recorder = new GameObject("Recorder").AddComponent<ApplicationEventRecorder>();
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(0.02f));

        var ran = loop.Run(maxFrames: 50);

        Assert.Equal(50, ran);
        Assert.Equal(50, runtime.Clock.frameCount);
        Assert.Equal(50, recorder.Updates);
        Assert.Equal(50, backend.ScriptedWindow.Presented);
        // 50 frames of 0.02 s add up to 1 s; comparing to three decimals absorbs float rounding.
        Assert.Equal(1f, runtime.Clock.time, 3);
    }

    [Fact]
    public void Each_frame_starts_its_drawing_presents_the_frame_before_and_then_draws_the_rest()
    {
        using var runtime = new Runtime();
        var calls = new List<string>();
        using var backend = new ScriptedBackend(new RecordingRenderer(calls));
        // Window and renderer write to one list, because the order between their calls is what is
        // checked.
        backend.ScriptedWindow.Calls = calls;
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(1f / 60f));

        loop.Run(2);

        // The number is the runtime's frameCount at the call, so "prepare 1" also shows that the
        // runtime steps before drawing starts.
        Assert.Equal(["prepare 1", "present", "render 1", "prepare 2", "present", "render 2"], calls);
    }

    [Fact]
    public void A_closed_window_or_a_stop_request_ends_the_run_after_the_current_frame()
    {
        using var runtime = new Runtime();
        using var backend = new ScriptedBackend();
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(1f / 60f));
        var recorder = new GameObject("Recorder").AddComponent<ApplicationEventRecorder>();
        // The stop is requested in the middle of the seventh frame, which still counts: Run
        // returns 7, not 6.
        recorder.OnUpdate = () =>
        {
            if (recorder.Updates == 7)
                loop.RequestStop();
        };

        Assert.Equal(7, loop.Run());

        recorder.OnUpdate = null;
        // The flag is already set when Run starts, so it has to be looked at before the first
        // frame: no frame runs and frameCount stays 7.
        backend.ScriptedWindow.CloseRequested = true;
        Assert.Equal(0, loop.Run());
        Assert.Equal(7, runtime.Clock.frameCount);
    }

    [Theory]
    [InlineData(true, new[] { "focus False", "pause True", "focus True", "pause False" })]
    [InlineData(false, new string[0])]
    public void Focus_and_minimise_changes_reach_the_scripts_once_per_change_unless_the_loop_ignores_them(bool follows, string[] expected)
    {
        using var runtime = new Runtime();
        using var backend = new ScriptedBackend();
        var recorder = new GameObject("Recorder").AddComponent<ApplicationEventRecorder>();
        var loop = new GameLoop(runtime, backend, new FixedFrameClock(1f / 60f)) { FollowsWindowFocus = follows };
        var window = backend.ScriptedWindow;

        // Three frames pass in each state, so a loop that reported the state instead of its change
        // would add each event three times.
        loop.Run(3);
        window.IsFocused = false;
        loop.Run(3);
        window.IsMinimized = true;
        loop.Run(3);
        Assert.Equal(follows, runtime.IsPaused);
        // Both flags change between the same two frames, and focus is still expected before pause,
        // though minimising is undone first here.
        window.IsMinimized = false;
        window.IsFocused = true;
        loop.Run(3);

        Assert.Equal(expected, recorder.Events);
        Assert.True(runtime.IsFocused);
        Assert.False(runtime.IsPaused);
    }

    [Fact]
    public void The_loop_installs_the_backends_input_device_and_text_measurer()
    {
        using var runtime = new Runtime();
        using var backend = new NullBackend();

        // Constructing the loop is enough to connect input and text measuring; no frame is run.
        _ = new GameLoop(runtime, backend);

        Assert.Same(backend.Input, runtime.Input.Source);
        Assert.Same(backend.Renderer.TextMeasurer, runtime.Gui.TextMeasurer);
    }

    [Fact]
    public void A_headless_run_has_no_screenshot_to_take_and_says_so()
    {
        using var runtime = new Runtime();
        using var backend = new NullBackend();
        var loop = new GameLoop(runtime, backend);

        // The request itself must not throw; the failure comes from the frame that has to take the
        // picture.
        loop.RequestScreenshot("frame.png");
        var error = Assert.Throws<InvalidOperationException>(() => loop.RunFrame());

        Assert.Contains("headless", error.Message);
        Assert.Contains("frame.png", error.Message);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_fixed_frame_clock_refuses_a_frame_length_that_is_not_positive_and_finite(float seconds)
    {
        // NaN compares false with everything, so a plain "seconds <= 0" test would let it through,
        // as it would infinity.
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedFrameClock(seconds));
    }
}
