/*
 * Checks how the game clock turns frame lengths into scaled time, unscaled time and fixed steps.
 * The tests drive a runtime with frames of known length through Step, Run or RunFor, then read the
 * static Time values or a StepCounter, a script that counts its callbacks and keeps the last delta
 * time each one saw. Time belongs to the current runtime, so TestRuntime.Create comes before any
 * use of it.
 */
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class TimeTests
{
    /// <summary>
    /// Sixty frames of 1/60 s make one second, which holds 50 fixed steps of 0.02 s at scale 1 and
    /// 100 at scale 2. At scale 0 no fixed step runs, yet Update is still called 60 times.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(2f, 60, 100)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    public void Fixed_steps_follow_scaled_time(float timeScale, int frames, int expectedSteps)
    {
        using var runtime = TestRuntime.Create();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.timeScale = timeScale;

        runtime.Run(frames, 1f / 60f);

        Assert.Equal(expectedSteps, counter.FixedSteps);
        Assert.Equal(frames, counter.Frames);
    }

    [Fact]
    public void Scaled_and_unscaled_time_part_when_the_game_is_stopped()
    {
        using var runtime = TestRuntime.Create();
        runtime.Run(30, 1f / 60f);
        Time.timeScale = 0f;
        runtime.Run(30, 1f / 60f);

        Assert.Equal(0.5f, Time.time, 3);
        Assert.Equal(1f, Time.unscaledTime, 3);
        Assert.Equal(1f, Time.realtimeSinceStartup, 3);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 5);
        Assert.Equal(60, Time.frameCount);
    }

    [Fact]
    public void A_long_frame_is_cut_to_the_maximum_but_real_time_keeps_it_all()
    {
        using var runtime = TestRuntime.Create();
        var counter = new GameObject("counter").AddComponent<StepCounter>();

        runtime.Step(2f);

        Assert.Equal(Clock.DefaultMaximumDeltaTime, Time.unscaledDeltaTime, 5);
        // Sixteen steps of 0.02 s cover 0.32 s; an uncut frame of two seconds would have run 100.
        Assert.Equal(16, counter.FixedSteps);
        Assert.Equal(2f, Time.realtimeSinceStartup, 4);
    }

    [Fact]
    public void Inside_a_fixed_step_delta_time_is_the_fixed_step()
    {
        using var runtime = TestRuntime.Create();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.fixedDeltaTime = 0.01f;

        runtime.Step(1f / 30f);

        Assert.Equal(0.01f, counter.FixedDelta);
        Assert.Equal(1f / 30f, counter.FrameDelta, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_invalid_time_scale_is_refused_with_a_warning(float value)
    {
        using var runtime = TestRuntime.Create(out var log);
        // A scale other than the default 1 shows that a refused value leaves the old one in place
        // and does not reset it. NaN needs its own case because it compares false with every
        // bound.
        Time.timeScale = 0.5f;

        Time.timeScale = value;

        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(log.Contains(LogType.Warning, "Time scale"));
    }

    [Fact]
    public void Time_since_level_load_restarts_with_each_scene()
    {
        using var runtime = TestRuntime.Create();
        runtime.Scenes.Register("Level1", () => { });
        runtime.RunFor(1f);
        Assert.Equal(1f, Time.timeSinceLevelLoad, 3);

        SceneManager.LoadScene("Level1");
        // The load happens at the end of this frame, so its 1/60 s must not count towards the new
        // scene: 0.517 would fail the comparison with 0.5. Time.time runs on to about 1.517.
        runtime.Step(1f / 60f);
        runtime.RunFor(0.5f);

        Assert.Equal(0.5f, Time.timeSinceLevelLoad, 3);
        Assert.True(Time.time > 1.4f);
    }

    private sealed class StepCounter : Script
    {
        public int FixedSteps { get; private set; }

        public int Frames { get; private set; }

        public float FixedDelta { get; private set; }

        public float FrameDelta { get; private set; }

        protected override void FixedUpdate()
        {
            FixedSteps++;
            FixedDelta = Time.deltaTime;
        }

        protected override void Update()
        {
            Frames++;
            FrameDelta = Time.deltaTime;
        }
    }
}
