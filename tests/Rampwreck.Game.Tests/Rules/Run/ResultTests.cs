/*
 * Checks the SetResult methods of GameManager with values passed in directly instead of through
 * level triggers. Each call is compared across the shown texts, the saved current result, the
 * saved record and, for distance and towers, whether the run ended. The record test covers three
 * of these methods with one body, using ResultOf to pair each with its two save keys.
 */
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;

namespace Rampwreck.Game.Tests.Rules.Run;

/// <summary>The results a level's triggers hand to its game manager: shown, stored with their records, and ending the run at their thresholds.</summary>
[Collection(SdkCollection.Name)]
public sealed class ResultTests
{
    /// <summary>
    /// The limit includes 40 itself; 39.9 is just short of it.
    /// </summary>
    [Theory]
    [InlineData(39.9f, false)]
    [InlineData(40f, true)]
    public void A_distance_is_stored_with_its_record_and_ends_the_run_from_40_metres(float metres, bool ends)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        rig.Run(1);

        level.Manager.SetResult(metres);

        // The invariant culture gives a decimal point on any machine: 39.9 reads "39.9M" and 40
        // reads "40M".
        var shown = metres.ToString(System.Globalization.CultureInfo.InvariantCulture) + "M";
        Assert.Equal((shown, shown), (level.Manager.currentResult!.text, level.Manager.RecordResult!.text));
        // Nothing was saved earlier, so the first result also becomes the record.
        Assert.Equal((metres, metres), (TessalSDK.Prefs.GetFloat(GameSaveKeys.CurrentResult, 0f), TessalSDK.Prefs.GetFloat(GameSaveKeys.BestResult, 0f)));
        Assert.Equal((ends, ends), (level.Manager.RunEnded, level.Finish.activeSelf));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Seven_towers_end_the_run_and_six_do_not(int towers, bool ends)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        rig.Run(1);

        level.Manager.SetResultLevel2(towers);

        // The current tower count is stored as a float but its record as an int, hence the two
        // different getters.
        Assert.Equal((float)towers, TessalSDK.Prefs.GetFloat(GameSaveKeys.CurrentResult2, 0f));
        Assert.Equal(towers, TessalSDK.Prefs.GetInt(GameSaveKeys.BestResult2, 0));
        Assert.Equal(ends, level.Manager.RunEnded);
    }

    /// <summary>
    /// English has two forms to choose from, while Russian has three, shown here by 1, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("English", 1, "1 tower")]
    [InlineData("English", 3, "3 towers")]
    [InlineData("Russian", 1, "1 башня")]
    [InlineData("Russian", 3, "3 башни")]
    [InlineData("Russian", 5, "5 башен")]
    [InlineData("Russian", 0, "0 башня")]
    public void Towers_read_with_the_word_for_their_count(string language, int towers, string shown)
    {
        using var rig = GameRig.Start();
        // The language is chosen before the level exists, so its texts are made in that language
        // from the start.
        GameLocalization.Current.CurrentLanguage = language;
        var level = new LevelRun();
        rig.Run(1);

        level.Manager.SetResultLevel2(towers);

        Assert.Equal((shown, shown), (level.Manager.currentResult!.text, level.Manager.RecordResult!.text));
    }

    /// <summary>
    /// Each method gets a second result one below, equal to and one above the first. The values for
    /// SetResult and SetResultLevel2 stay under their limits of 40 and 7, so the first call does
    /// not end the run before the second.
    /// </summary>
    public static TheoryData<string, int, int, int> Records() => new()
    {
        { nameof(GameManager.SetResult), 20, 19, 20 },
        { nameof(GameManager.SetResult), 20, 20, 20 },
        { nameof(GameManager.SetResult), 20, 21, 21 },
        { nameof(GameManager.SetResultLevel2), 5, 4, 5 },
        { nameof(GameManager.SetResultLevel2), 5, 5, 5 },
        { nameof(GameManager.SetResultLevel2), 5, 6, 6 },
        { nameof(GameManager.SetResultLevel3), 20, 19, 20 },
        { nameof(GameManager.SetResultLevel3), 20, 20, 20 },
        { nameof(GameManager.SetResultLevel3), 20, 21, 21 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_replaced_only_by_a_strictly_greater_result(string result, int earlier, int next, int record)
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        rig.Run(1);
        var (setResult, currentKey, recordKey) = ResultOf(level.Manager, result);
        setResult(earlier);

        setResult(next);

        // The current result takes the new value even when it is lower, and only the record is
        // kept. The tower record is an int, so this relies on GetFloat returning it as a float.
        Assert.Equal(((float)next, (float)record), (TessalSDK.Prefs.GetFloat(currentKey, 0f), TessalSDK.Prefs.GetFloat(recordKey, 0f)));
        // Only the start is compared, because a unit or a word follows the number.
        Assert.StartsWith(record.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Manager.RecordResult!.text);
    }

    /// <summary>
    /// SetResult takes a float, so it is wrapped to fit Action&lt;int&gt;; the other two already
    /// match. The last arm stands for SetResultLevel3 but would also accept any other name.
    /// </summary>
    private static (Action<int> Set, string CurrentKey, string RecordKey) ResultOf(GameManager manager, string result) => result switch
    {
        nameof(GameManager.SetResult) => (metres => manager.SetResult(metres), GameSaveKeys.CurrentResult, GameSaveKeys.BestResult),
        nameof(GameManager.SetResultLevel2) => (manager.SetResultLevel2, GameSaveKeys.CurrentResult2, GameSaveKeys.BestResult2),
        _ => (manager.SetResultLevel3, GameSaveKeys.CurrentResult3, GameSaveKeys.BestResult3),
    };
}
