/*
 * Checks the game's text table and the choice of language: complete texts in drawable letters,
 * lookup by key, and the answers to unknown languages, missing keys and duplicate keys.
 * GameLocalization.Current belongs to the current runtime, and a new runtime becomes current, so a
 * test creates one before it touches the language. Warnings are read back from the capturing log
 * sink given to that runtime.
 */
using System.Reflection;

namespace Rampwreck.Game.Tests.Rules.Localization;

public sealed class GameLocalizationTests
{
    /// <summary>
    /// Collects the keys by reflection, so a new constant in TextKeys is tested without a change
    /// here. GetRawConstantValue works on constants only; a public static field that is not a const
    /// string would make this fail.
    /// </summary>
    public static TheoryData<string> Keys() => new(typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetRawConstantValue()!));

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_the_game_shows_has_an_english_and_a_russian_text_in_letters_the_font_draws(string key)
    {
        var text = GameTexts.Create()[key];

        Assert.NotNull(text);
        Assert.All(new[] { text.English, text.Russian }, words =>
        {
            Assert.False(string.IsNullOrWhiteSpace(words));
            // Goes through the string by UTF-16 units. Control characters such as a line break,
            // and characters outside the basic plane such as emoji, fall outside the accepted
            // ranges and fail.
            Assert.All(words, letter => Assert.True(IsDrawable(letter), $"'{letter}' in \"{words}\""));
        });
    }

    /// <summary>
    /// Russian needs three forms of the word for towers, depending on the number, so each has its
    /// own key.
    /// </summary>
    [Theory]
    [InlineData("English", TextKeys.Towers5, "towers")]
    [InlineData("Russian", TextKeys.Towers, "башня")]
    [InlineData("Russian", TextKeys.Towers2, "башни")]
    [InlineData("Russian", TextKeys.Towers5, "башен")]
    [InlineData("Russian", TextKeys.Open, "Открыт")]
    [InlineData("English", TextKeys.Km, " km/h")]
    public void The_language_is_chosen_by_name_and_answers_each_key_in_it(string language, string key, string expected)
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });

        GameLocalization.Current.CurrentLanguage = language;

        Assert.Equal(language, GameLocalization.Current.CurrentLanguage);
        Assert.Equal(expected, GameLocalization.Get(key));
    }

    [Fact]
    public void A_language_the_game_does_not_speak_is_a_warning_and_keeps_the_one_chosen()
    {
        var log = new CapturingLogSink();
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [log] });
        GameLocalization.Current.CurrentLanguage = "Russian";

        GameLocalization.Current.CurrentLanguage = "Klingon";

        // The language was set by name and is read here as the enum value, so both views must
        // still agree on Russian after the refused change.
        Assert.Equal(GameLanguage.Russian, GameLocalization.Current.Language);
        Assert.Contains("GameLocalization: the game has no texts in \"Klingon\"; they stay in Russian.", Warnings(log));
    }

    [Fact]
    public void A_missing_key_shows_itself_and_is_reported_once()
    {
        var log = new CapturingLogSink();
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [log] });

        var first = GameLocalization.Get("NoSuchLabel");
        var second = GameLocalization.Get("NoSuchLabel");

        Assert.Equal(("NoSuchLabel", "NoSuchLabel"), (first, second));
        // Comparing with a list of one entry proves that the second lookup did not warn again.
        Assert.Equal(["GameLocalization: no text has the key \"NoSuchLabel\"; the key is shown instead."], Warnings(log));
    }

    [Fact]
    public void Each_runtime_keeps_its_own_language_across_its_scene_loads()
    {
        using var english = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        // Created last, so this runtime is the current one and receives the language set below.
        using var russian = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        russian.Scenes.Register("Menu", static () => { });
        GameLocalization.Current.CurrentLanguage = "Russian";
        russian.Scenes.LoadScene("Menu");
        // LoadScene only asks for the load; a step is run to carry it out before the text is read.
        russian.Step(1f / 60f);
        var afterLoad = GameLocalization.Get(TextKeys.Win);

        // Switches back to the first runtime, whose language was never set, so it must still
        // answer in English.
        english.MakeCurrent();
        var other = GameLocalization.Get(TextKeys.Win);

        Assert.Equal(("Победа!", "You win!"), (afterLoad, other));
    }

    [Fact]
    public void A_localized_label_follows_a_change_of_language()
    {
        using var runtime = new Runtime(new RuntimeOptions { LogSinks = [new CapturingLogSink()] });
        var text = new GameObject("Play button label").AddComponent<Text>();
        var label = text.gameObject.AddComponent<LocalizedLabel>();
        label.key = TextKeys.Play;
        runtime.Step(1f / 60f);
        // Keeps the English text, since the label overwrites the same Text component in the next
        // step.
        var before = text.text;

        GameLocalization.Current.CurrentLanguage = "Russian";
        runtime.Step(1f / 60f);

        Assert.Equal(("Play", "Играть"), (before, text.text));
    }

    [Fact]
    public void A_table_with_a_key_twice_is_refused()
    {
        // The two entries have different words, so it is the repeated key alone that is refused.
        var error = Assert.Throws<ArgumentException>(() => new GameTextTable([new GameText("Win", "a", "б"), new GameText("Win", "c", "д")]));

        // Only the start is compared, because ArgumentException can add the parameter's name to
        // its message.
        Assert.StartsWith("The game's texts hold the key \"Win\" twice.", error.Message);
    }

    private static string[] Warnings(CapturingLogSink log) =>
        log.Entries.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message).ToArray();

    // The font carries Latin, Latin-1, Cyrillic and the general punctuation.
    private static bool IsDrawable(char letter) =>
        letter is >= ' ' and <= '~' or >= '\u00A0' and <= '\u00FF' or >= '\u0400' and <= '\u04FF' or >= '\u2010' and <= '\u2027';
}
