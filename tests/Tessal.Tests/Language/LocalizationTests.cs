/*
 * Checks the shipped localization texts and the types that look them up. The theories run once per
 * shipped key against one shared Localization, testing that texts exist, keep to the drawable
 * characters and hold their placeholders. The other tests build small LocalizationText,
 * LocalizationTable and LocalizationFonts objects by hand to pin the lookup rules. Those rules
 * cover unknown languages, empty texts, duplicate or missing keys and the choice of font.
 */
using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Language;

public sealed class LocalizationTests
{
    /// <summary>
    /// A key has to be in this list to be covered by the theories; the advert card keys come in
    /// through the spread and follow AdvertCardTexts.
    /// </summary>
    public static readonly TheoryData<string> ShippedKeys =
    [
        "PauseStartsIn", "AdStartsIn", "Interstitial", "Close", "Rewarded", "Success", "Cancel", "Purchase",
        "PurchaseWithConsume", "PurchaseWithoutConsume", "AdsNotReady", "Continue", "ReturnToGame", "RewardedError",
        "TakeReward", "PauseMessage", "PauseTapContinueMessage", "LoadingAds", "WaitingPurchase",
        .. AdvertCardTexts.Keys,
    ];

    /// <summary>
    /// Static because xUnit builds a new test class instance for each case; the tests only read
    /// from it.
    /// </summary>
    private static readonly Localization Shipped = new();

    [Theory]
    [MemberData(nameof(ShippedKeys))]
    public void Every_shipped_key_has_a_text_in_every_language_that_its_font_can_draw(string key)
    {
        foreach (var languageType in Enum.GetValues<LanguageType>())
        {
            var text = Shipped.Table[key, languageType];
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key} has no {languageType} text.");
            // The fonts are rasterised with Latin, Latin-1 and Cyrillic glyphs only.
            Assert.All(text, character => Assert.True(character is >= ' ' and <= '~' or >= '\u00A0' and <= '\u00FF' or >= '\u0400' and <= '\u04FF', $"{key} ({languageType}) has '{character}'."));
        }
    }

    [Theory]
    [MemberData(nameof(ShippedKeys))]
    public void Russian_and_ukrainian_texts_are_written_in_cyrillic_and_english_ones_in_latin(string key)
    {
        // One Cyrillic letter is enough, which leaves room for spaces, punctuation and Latin
        // names, while the English text must be printable ASCII throughout.
        Assert.Contains(Shipped.Table[key, LanguageType.Russian], character => character is >= '\u0400' and <= '\u04FF');
        Assert.Contains(Shipped.Table[key, LanguageType.Ukrainian], character => character is >= '\u0400' and <= '\u04FF');
        Assert.All(Shipped.Table[key, LanguageType.English], character => Assert.InRange(character, ' ', '~'));
    }

    [Theory]
    [InlineData("PauseStartsIn")]
    [InlineData("AdStartsIn")]
    [InlineData(AdvertCardTexts.InterstitialCountdown)]
    [InlineData(AdvertCardTexts.RewardedCountdown)]
    public void The_countdown_texts_hold_the_number_placeholder_in_every_language(string key)
    {
        // The countdown puts its number in place of "[...]", so a translation that loses the
        // marker would show no seconds.
        foreach (var languageType in Enum.GetValues<LanguageType>())
            Assert.Contains("[...]", Shipped.Table[key, languageType]);
    }

    [Fact]
    public void Each_language_reads_its_own_field_and_an_unknown_language_reads_the_english_one()
    {
        // Each field holds a different marker, so two swapped fields cannot pass unnoticed.
        var text = new LocalizationText
        {
            Key = "Probe", englishValue = "en", russianValue = "ru", japaneseValue = "ja", chineseValue = "zh", turkishValue = "tr",
            hindiValue = "hi", koreanValue = "ko", portuguese = "pt", indonesian = "id", german = "de", spanish = "es",
            italian = "it", ukrainian = "uk", polish = "pl",
        };

        var values = Enum.GetValues<LanguageType>().Select(languageType => text[languageType]).ToArray();

        // Enum.GetValues sorts by numeric value, so this list depends on the order of the
        // LanguageType values as well as on the fields.
        Assert.Equal(["en", "ru", "ja", "zh", "tr", "hi", "ko", "pt", "id", "de", "es", "it", "uk", "pl"], values);
        Assert.Equal("en", text[(LanguageType)42]);
    }

    [Fact]
    public void An_empty_text_stays_empty_without_falling_back_to_english()
    {
        var text = new LocalizationText { Key = "Probe", englishValue = "Hello", polish = string.Empty };

        Assert.Equal(string.Empty, text[LanguageType.Polish]);
    }

    [Fact]
    public void A_key_finds_the_first_text_compared_ordinally_and_a_missing_key_is_a_clear_error()
    {
        // The first entry differs from "Close" only in case and the last repeats it, so "first"
        // proves both an exact match and that the earlier duplicate wins.
        var table = new LocalizationTable
        {
            Texts = [new() { Key = "close", englishValue = "lower" }, new() { Key = "Close", englishValue = "first" }, new() { Key = "Close", englishValue = "second" }],
        };

        Assert.Equal("first", table["Close", LanguageType.English]);
        // Looking up by key alone gives null for a missing key, whereas asking for a text in a
        // language throws.
        Assert.Null(table["CLOSE"]);
        var error = Assert.Throws<KeyNotFoundException>(() => table["Missing", LanguageType.Russian]);
        Assert.Equal("The localization table has no text with key \"Missing\".", error.Message);
    }

    [Fact]
    public void East_asian_languages_take_their_own_fonts_and_every_other_language_the_base_font()
    {
        var fonts = new LocalizationFonts
        {
            baseFont = new Vantor.Font("Base"), japaneseFont = new Vantor.Font("Japanese"), chineseFont = new Vantor.Font("Chinese"), koreanFont = new Vantor.Font("Korean"),
        };

        var names = Enum.GetValues<LanguageType>().ToDictionary(languageType => languageType, languageType => fonts[languageType].name);

        Assert.Equal("Japanese", names[LanguageType.Japanese]);
        Assert.Equal("Chinese", names[LanguageType.Chinese]);
        Assert.Equal("Korean", names[LanguageType.Korean]);
        // Checking the remaining languages as a group means that a newly added language is
        // expected to use the base font until this condition names it.
        Assert.All(names.Where(pair => pair.Key is not (LanguageType.Japanese or LanguageType.Chinese or LanguageType.Korean)), pair => Assert.Equal("Base", pair.Value));
        // With no fonts assigned, the lookup still yields a usable font instead of null.
        Assert.Equal("DejaVu Sans", new LocalizationFonts()[LanguageType.Russian].name);
    }
}
