/*
 * Checks the loading screen of the level map: a bar that fills over a random wait in game time,
 * the continue button that replaces it, the poster of the chosen level and the change from map to
 * car choice. The constructor wires a loader with panels, a slider and one poster per level and
 * runs a frame. The tests then choose a level or start a load and step the runtime. LoadLevel
 * comes before LoadGame where the poster matters, because it sets which level is meant.
 */
using Rampwreck.Game.Tests.Helpers;

namespace Rampwreck.Game.Tests.Rules.Menus;

public sealed class FakeLoaderTests : IDisposable
{
    // A frame length a float adds up exactly, so "game time" here is exact and the bounds can be checked to the frame.
    private const float Frame = 1f / 64f;

    private readonly HeadlessScene scene = new();
    private readonly FakeLoader loader;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the loader or scene of
    /// another.
    /// </summary>
    public FakeLoaderTests()
    {
        loader = new GameObject("Level map").AddComponent<FakeLoader>();
        loader.LoadingPanel = LevelKit.Panel("Loading");
        loader.continueButton = LevelKit.Panel("Continue");
        loader.loadingSlider = LevelKit.Panel("Bar", active: true).AddComponent<Slider>();
        // Sets the slider's upper limit to the value that the tests treat as full.
        loader.loadingSlider.maxValue = FakeLoader.FullBar;
        // Posters are in level order, so the poster of level N is at index N - 1.
        loader.Posters = Enumerable.Range(1, LevelScenes.Count).Select(number => LevelKit.Panel($"Poster {number}")).ToList();
        scene.Runtime.Step(Frame);
    }

    [Fact]
    public void The_bar_is_never_full_before_one_second_and_always_full_within_three()
    {
        var fullAfter = new List<float>();
        // The wait is random, so one load would prove little; forty give the bounds and the spread
        // something to work on.
        for (var load = 0; load < 40; load++)
        {
            // Undoes the end of the previous load, which hid the bar and showed the continue
            // button.
            loader.loadingSlider!.gameObject.SetActive(true);
            loader.continueButton!.SetActive(false);
            loader.LoadGame();
            float gameTime = 0f;
            // The time limit ends the loop if the bar never fills; the assertion after it then
            // fails instead of the test hanging.
            while (loader.loadingSlider.value < FakeLoader.FullBar && gameTime <= FakeLoader.maxLoadTime)
            {
                Assert.False(loader.continueButton.activeSelf);
                scene.Runtime.Step(Frame);
                gameTime += Frame;
            }
            Assert.True(loader.continueButton.activeSelf, $"Load {load}: the continue button shows once the bar is full.");
            Assert.False(loader.loadingSlider.gameObject.activeSelf);
            fullAfter.Add(gameTime);
        }

        Assert.All(fullAfter, seconds => Assert.InRange(seconds, FakeLoader.minLoadTime, FakeLoader.maxLoadTime));
        // Guards against a wait that stays within the bounds but is always nearly the same.
        Assert.True(fullAfter.Max() - fullAfter.Min() > 1f, $"The waits should spread over the range; they were {string.Join(", ", fullAfter)} s.");
    }

    [Fact]
    public void The_bar_counts_game_time_so_a_paused_game_holds_it()
    {
        loader.LoadGame();
        scene.Runtime.RunFor(0.5f, Frame);
        float shown = loader.loadingSlider!.value;

        Time.timeScale = 0f;
        // Five seconds is longer than the longest wait, so a bar that counted real time would be
        // full by now.
        scene.Runtime.RunFor(5f, Frame);

        // The wait is random, so only a range is known: the longest wait gives the lowest value
        // after half a second, the shortest wait the highest.
        Assert.InRange(shown, 0.5f / FakeLoader.maxLoadTime * FakeLoader.FullBar, 0.5f / FakeLoader.minLoadTime * FakeLoader.FullBar);
        Assert.Equal(shown, loader.loadingSlider.value);
    }

    /// <summary>
    /// Level10 needs both digits to be read. The last two cases have no poster, and -1 equals no
    /// index, so the expected list is all false.
    /// </summary>
    [Theory]
    [InlineData("Level1", 0)]
    [InlineData("Level7", 6)]
    [InlineData("Level10", 9)]
    [InlineData("Level11", -1)]
    [InlineData("Menu", -1)]
    public void Loading_shows_the_poster_of_the_chosen_level_and_no_other(string level, int poster)
    {
        loader.LoadLevel(level);

        loader.LoadGame();

        // The loading panel must show even when no poster fits the level.
        Assert.True(loader.LoadingPanel!.activeSelf);
        Assert.Equal(Enumerable.Range(0, LevelScenes.Count).Select(index => index == poster), loader.Posters.Select(p => p.activeSelf));
    }

    [Fact]
    public void Choosing_a_level_leaves_the_map_for_the_car_choice()
    {
        loader.PanelMap = LevelKit.Panel("Map", active: true);
        loader.panelButton = LevelKit.Panel("Main buttons", active: true);
        loader.NameCar = LevelKit.Panel("Car name");
        loader.Next = LevelKit.Panel("Next");
        loader.Prev = LevelKit.Panel("Previous");
        loader.CarPodium = LevelKit.Panel("Podium");

        loader.LoadLevel("Level3");

        // The choice is only remembered here for the later load; the scene itself is not loaded.
        Assert.Equal("Level3", loader.SceneGate);
        // The first two panels started active and must be hidden; the other four make up the car
        // choice.
        Assert.Equal(
            [false, false, true, true, true, true],
            new[] { loader.PanelMap, loader.panelButton, loader.NameCar, loader.Next, loader.Prev, loader.CarPodium }.Select(o => o.activeSelf));
    }

    public void Dispose() => scene.Dispose();
}
