using System.Globalization;

namespace Rampwreck.Game;

/// <summary>Every key the game keeps in the SDK's default saved-data container.</summary>
public static class GameSaveKeys
{
    /// <summary>The banked money (int).</summary>
    public const string Money = "Money";

    /// <summary>The banked score (int).</summary>
    public const string Score = "Score";

    /// <summary>The car the levels spawn (int); none saved means the level's default car.</summary>
    public const string SelectedCarIndex = "SelectedCarIndex";

    public const string BoughtCarPrefix = "BoughtCar_";

    /// <summary>Distance marks: the last result and the record (floats, metres).</summary>
    public const string CurrentResult = "currentResult";
    public const string BestResult = "bestResult";

    /// <summary>Towers: the last count and the record (whole numbers stored as floats).</summary>
    public const string CurrentResult2 = "currentResult2";
    public const string BestResult2 = "bestResult2";

    /// <summary>Continuous distance: the last result and the record (whole metres stored as floats).</summary>
    public const string CurrentResult3 = "currentResult3";
    public const string BestResult3 = "bestResult3";

    /// <summary>Settings: shadows and sound on (1) or off (0), and whether the player has set them (1).</summary>
    public const string Shadow = "Shadow";
    public const string ShadowSet = "ShadowSet";
    public const string Sound = "Sound";
    public const string SoundSet = "SoundSet";

    /// <summary>Only its presence is read: on the VK web platform interstitials are shown only when it exists.</summary>
    public const string Ads = "ads";

    /// <summary>1 once car <paramref name="carIndex"/> has been bought.</summary>
    public static string BoughtCar(int carIndex) => BoughtCarPrefix + carIndex.ToString(CultureInfo.InvariantCulture);
}
