/*
 * Gives code one spelling for each text key, so that a label and the table entry it looks up
 * cannot drift apart. A key goes to GameLocalization.Text, which finds it in GameTextTable and
 * returns the wording for the current language. The lookup is ordinal, so case counts, and a key
 * without an entry appears on screen as itself. Values must stay distinct, because the table's
 * constructor throws when two texts share a key.
 */
namespace Rampwreck.Game;

/// <summary>
/// The keys of the texts the game shows. Texts that go after a number ("hp", "km") begin with their own space; the
/// ones with "{0}" take a number.
/// </summary>
public static class TextKeys
{
    /// <summary>
    /// TowerWords.KeyFor tests upper bounds in order, so 4 stops at Towers2 and 5 falls through to
    /// Towers5; zero and negative counts land here.
    /// </summary>
    public const string Towers = "Towers";
    public const string Towers2 = "Towers2";
    public const string Towers5 = "Towers5";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Hp = "hp";
    /// <summary>
    /// SpeedText fetches this text every frame and rebuilds its number label only when the wording
    /// differs, which is how a language change reaches the speed display.
    /// </summary>
    public const string Km = "km";
    public const string Open = "Open";

    public const string Play = "Play";
    public const string Levels = "Levels";
    public const string LevelNumber = "LevelNumber";
    public const string Locked = "Locked";
    public const string RequiredScore = "RequiredScore";
    public const string Back = "Back";
    public const string Quit = "Quit";
    public const string DeveloperPage = "DeveloperPage";
    public const string HowToPlay = "HowToPlay";

    public const string Shop = "Shop";
    public const string Buy = "Buy";
    public const string Select = "Select";
    public const string Selected = "Selected";
    public const string Next = "Next";
    public const string Previous = "Previous";
    public const string Price = "Price";
    public const string Power = "Power";
    public const string TopSpeed = "TopSpeed";
    public const string Owned = "Owned";
    public const string NotEnoughMoney = "NotEnoughMoney";

    public const string Settings = "Settings";
    public const string Sound = "Sound";
    public const string Shadows = "Shadows";
    public const string MasterVolume = "MasterVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string EngineVolume = "EngineVolume";
    public const string Quality = "Quality";
    public const string Language = "Language";
    /// <summary>
    /// A key for a text, not a language name: GameLocalization.CurrentLanguage accepts "English",
    /// and would refuse this value with a warning.
    /// </summary>
    public const string LanguageEnglish = "LanguageEnglish";
    public const string LanguageRussian = "LanguageRussian";
    public const string On = "On";
    public const string Off = "Off";

    public const string Pause = "Pause";
    public const string Resume = "Resume";
    public const string Restart = "Restart";
    /// <summary>
    /// Equal to SceneNames.Menu in value but independent of it: this one looks up a text, that one
    /// loads a scene.
    /// </summary>
    public const string Menu = "Menu";
    public const string Replay = "Replay";
    public const string SlowMotion = "SlowMotion";

    public const string Loading = "Loading";
    public const string Continue = "Continue";

    public const string Result = "Result";
    public const string Record = "Record";
    public const string Money = "Money";
    public const string Score = "Score";
    public const string DoubleMoney = "DoubleMoney";
    public const string BonusMoney = "BonusMoney";
    public const string Distance = "Distance";
    public const string Speed = "Speed";

    /// <summary>The graphics quality button: "{0}" is the level's name, itself one of the keys below.</summary>
    public const string QualityLevel = "QualityLevel";
    /// <summary>
    /// The value drops the prefix of the constant's name, so the table entry must be keyed "Low",
    /// not "QualityLow".
    /// </summary>
    public const string QualityLow = "Low";
    public const string QualityMedium = "Medium";
    public const string QualityHigh = "High";
    public const string QualityUltra = "Ultra";
}
