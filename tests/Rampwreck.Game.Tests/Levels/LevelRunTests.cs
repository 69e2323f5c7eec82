/*
 * Drives whole levels with nothing but the throttle and checks the result each course gives. Most
 * tests hold W, sometimes let go after a set time, and wait for the result panel; the outcome is
 * then read from the level's components and from the SDK's prefs, which must agree. Each run
 * starts a game with its own data directory, so best results begin empty and the wallet at the
 * menu's start money. How long the throttle is held is what decides between winning and losing in
 * the timed runs.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Levels;

/// <summary>Scripted drives through the levels reach the results their courses judge, stored and banked.</summary>
[Collection(SdkCollection.Name)]
public sealed class LevelRunTests
{
    [Fact]
    public void Full_throttle_down_the_long_jump_lands_on_the_pier_and_ends_the_run_with_a_distance_stored()
    {
        using var level = LevelPlay.Open("Level1");

        level.HoldThrottle();
        level.PlayUntilTheResultShows(30f);

        var prefs = TessalSDK.Prefs;
        var distance = prefs.GetFloat(GameSaveKeys.CurrentResult, 0f);
        Assert.True(distance >= 15f, $"The car should reach the pier's first mark; the result is {distance} m.");
        // A first run is its own record, so the best result has to equal the current one.
        Assert.Equal(distance, prefs.GetFloat(GameSaveKeys.BestResult, 0f));
        Assert.True(level.Manager.RunEnded);
        Assert.False(level.Car.Alive());
        // The stored wallet is the start money plus this run's earnings; a default of -1 makes a
        // missing entry fail.
        Assert.Equal(MenuScene.StartMoney + level.Money.currentMoney, prefs.GetInt(GameSaveKeys.Money, -1));
    }

    /// <summary>
    /// The flight's distance grows a metre every frame or two and is a new record all the way: the store is written
    /// about once a second of it, not at every metre, and what the flight earned is in the store when the run is over.
    /// </summary>
    [Fact]
    public void A_record_flight_over_the_lake_writes_the_store_about_once_a_second_and_the_splash_stores_the_record()
    {
        // The lambda runs while the game starts inside Open, which is when this variable gets its
        // value; it must not be read earlier.
        CountingStorage? store = null;
        using var level = LevelPlay.Open("Level3", storage: file => store = new CountingStorage(file));
        var distance = Vantor.Object.FindObjectsOfType<AddScoreTrigger>().Single();

        level.HoldThrottle();
        level.Rig.Runtime.StepUntil("the car flies off the lip", () => distance._start, 30f, () => level.Car.transform.position);
        // Counting starts at take-off, which leaves out the writes made while loading and driving
        // up to the lip.
        var (writesBefore, takeOff) = (store!.Writes, Time.unscaledTime);
        level.Rig.Runtime.StepUntil("the car splashes into the lake", () => level.Manager.RunEnded, 30f, () => distance._score);
        var (writes, seconds) = (store.Writes - writesBefore, Time.unscaledTime - takeOff);
        var flown = distance._score;

        Assert.True(flown >= 20, $"The car should fly well out over the lake; it made {flown} m.");
        // One write a second while the record grows, and a few as the splash banks the score and the money.
        var most = (int)MathF.Ceiling(seconds / GameManager.RisingRecordStoreSeconds) + 4;
        Assert.True(writes <= most, $"A {seconds:F1} s flight of {flown} m wrote the store {writes} times; at most {most} are needed.");
        // Reading the record after a restart shows that it reached the store and was not just held
        // in memory.
        using var restarted = level.Rig.Restart();
        Assert.Equal((flown, flown), (TessalSDK.Prefs.GetInt(GameSaveKeys.BestResult3, -1), TessalSDK.Prefs.GetInt(GameSaveKeys.CurrentResult3, -1)));
    }

    [Fact]
    public void Ramming_down_the_tower_road_counts_the_towers_the_car_reached()
    {
        using var level = LevelPlay.Open("Level2");

        level.HoldThrottle();
        level.PlayUntilTheResultShows(40f);

        var towers = TessalSDK.Prefs.GetInt(GameSaveKeys.CurrentResult2, 0);
        Assert.InRange(towers, 1, 9);
        Assert.Equal(towers, TessalSDK.Prefs.GetInt(GameSaveKeys.BestResult2, 0));
        // The label must end with the word form that belongs to this count, so the expected key is
        // derived from the number of towers.
        Assert.EndsWith(GameLocalization.Get(TowerWords.KeyFor(towers)), level.Manager.currentResult!.text);
        Assert.Equal((false, true), (GameObject.Find(TextKeys.Distance) is not null, GameObject.Find(TextKeys.Result) is not null));
    }

    [Fact]
    public void Rolling_off_the_first_kicker_too_slowly_drops_into_the_sea_and_loses_the_island_hops()
    {
        using var level = LevelPlay.Open("Level5");

        level.HoldThrottle();
        // The throttle time sets the speed at the kicker: 1.5 s gets the car over the edge but not
        // across the water.
        level.Rig.RunFor(1.5f);
        level.ReleaseThrottle();
        level.PlayUntilTheResultShows(40f);

        var outcome = Vantor.Object.FindObjectsOfType<TriggerFinishLevelAll>()[0];
        Assert.Equal(0, outcome.Score);
        Assert.Equal(GameLocalization.Get(TextKeys.Lose), outcome.WinLose!.text);
        Assert.Equal(0, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, -1));
        Assert.Equal(MenuScene.StartMoney + level.Money.currentMoney, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, -1));
    }

    [Theory]
    [InlineData(6.5f, TextKeys.Win)]
    [InlineData(14f, TextKeys.Lose)]
    public void Easing_off_before_the_bullseye_kicker_lands_on_the_target_and_full_throttle_flies_over_it(float throttleSeconds, string outcome)
    {
        using var level = LevelPlay.Open("Level6");

        level.HoldThrottle();
        // Here a longer push is worse: 6.5 s lands on the target, while 14 s carries the car past
        // it.
        level.Rig.RunFor(throttleSeconds);
        level.ReleaseThrottle();
        level.PlayUntilTheResultShows(40f);

        Assert.Equal(GameLocalization.Get(outcome), level.Manager.WinLevel6!.text);
    }

    [Fact]
    public void Each_coin_the_car_drives_through_pays_once_and_leaves_the_course()
    {
        using var level = LevelPlay.Open("Level1");
        // The coins are listed before the drive, because those taken are destroyed and a later
        // search would miss them.
        var coins = Vantor.Object.FindObjectsOfType<MoneytakeTrigger>().ToList();

        level.HoldThrottle();
        level.PlayUntilTheResultShows(30f);

        var taken = coins.Where(coin => !coin.Alive()).ToList();
        Assert.NotEmpty(taken);
        Assert.True(taken.Count < coins.Count, "A straight run should leave some coins on the course.");
        // The sum counts each taken coin once, so a coin that paid twice would push the wallet
        // above it.
        Assert.Equal(taken.Sum(coin => coin.TakeMoney), level.Money.currentMoney);
        Assert.Equal(MenuScene.StartMoney + level.Money.currentMoney, TessalSDK.Prefs.GetInt(GameSaveKeys.Money, -1));
    }

    [Fact]
    public void Ramming_the_drone_on_the_bridge_wins_the_target_score()
    {
        using var level = LevelPlay.Open("Level7");

        level.HoldThrottle();
        level.PlayUntilTheResultShows(40f);

        var target = Vantor.Object.FindObjectsOfType<MoveObject>()[0];
        // The score has to match in two places: on the target itself and in the prefs.
        Assert.Equal(MoveObject.WinScore, target.Score);
        Assert.Equal(GameLocalization.Get(TextKeys.Win), target.WinLose!.text);
        Assert.Equal(MoveObject.WinScore, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, -1));
    }
}
