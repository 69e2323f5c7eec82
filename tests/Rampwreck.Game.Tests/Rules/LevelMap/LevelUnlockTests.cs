/*
 * Checks that a level button opens when the banked score reaches its requirement, and that its
 * label shows either the score needed or the word for open in the current language. LevelMap
 * builds a map with a level needing 0 and one needing 2000; the score is banked first, and a frame
 * is run before the buttons are read. The second test raises the score while the map is up.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.LevelMap;

/// <summary>
/// The score goes through TessalSDK's static members, and classes in one collection do not run side
/// by side, so their scores cannot mix.
/// </summary>
[Collection(SdkCollection.Name)]
public sealed class LevelUnlockTests
{
    /// <summary>
    /// 1999 and 2000 stand on either side of the limit, so the comparison must include the required
    /// score itself.
    /// </summary>
    [Theory]
    [InlineData(1999, "English", false, "2000")]
    [InlineData(2000, "English", true, "Open")]
    [InlineData(2000, "Russian", true, "Открыт")]
    [InlineData(0, "English", false, "2000")]
    public void A_level_opens_exactly_at_its_required_score(int bankedScore, string language, bool open, string label)
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Score, bankedScore, important: true);
        GameLocalization.Current.CurrentLanguage = language;
        var map = LevelMap(out var first, out var second);

        rig.Run(1);

        // The first level needs 0, so it is open in each case, even with nothing banked.
        Assert.Equal((true, GameLocalization.Get(TextKeys.Open)), (first.button!.interactable, first.requiredScoreText!.text));
        Assert.Equal((open, label), (second.button!.interactable, second.requiredScoreText!.text));
        // LevelMap never assigns scoreGame, so the manager must have found the component on its
        // own object.
        Assert.Same(map.GetComponent<ScoreGame>(), map.scoreGame);
    }

    [Fact]
    public void Score_banked_while_the_map_is_open_unlocks_the_level_in_the_next_frame()
    {
        using var rig = GameRig.Start();
        TessalSDK.Prefs.SetInt(GameSaveKeys.Score, 1900, important: true);
        var map = LevelMap(out _, out var second);
        rig.Run(1);
        // Copied now, because the same button object changes when the score rises.
        var before = second.button!.interactable;

        // 1900 + 100 lands exactly on the required 2000.
        map.scoreGame!.AddScoreGame(100);
        rig.Run(1);

        Assert.Equal((false, true), (before, second.button.interactable));
    }

    /// <summary>
    /// The buttons are assigned after AddComponent and before the first frame, so the manager must
    /// not need them while it is being added.
    /// </summary>
    private static LevelManager LevelMap(out LevelManager.LevelButton first, out LevelManager.LevelButton second)
    {
        var map = new GameObject("Level map");
        map.AddComponent<ScoreGame>();
        var manager = map.AddComponent<LevelManager>();
        first = Level(0);
        second = Level(2000);
        manager.levelButtons = [first, second];
        return manager;
    }

    /// <summary>
    /// The starting label matches none of the expected texts, so a label that was never refreshed
    /// fails the test.
    /// </summary>
    private static LevelManager.LevelButton Level(int requiredScore) => new()
    {
        button = LevelKit.Button($"Level needing {requiredScore}"),
        requiredScore = requiredScore,
        requiredScoreText = LevelKit.Label($"Needs {requiredScore}"),
    };
}
