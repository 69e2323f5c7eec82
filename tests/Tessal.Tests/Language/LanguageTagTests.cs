/*
 * Pins the pure mappings between system language tags, LanguageType values and the locale
 * variables, with no engine running. LanguageOfTag turns a tag into a language, TagOfLanguage
 * turns it back, and FromEnvironment picks the tag out of the variables. English is the answer for
 * whatever the mappings do not know.
 */
using System.Globalization;
using Tessal.Core;
using Tessal.Modules;

namespace Tessal.Tests.Language;

public sealed class LanguageTagTests
{
    /// <summary>
    /// Case, region, encoding and modifier do not matter for most rows: "PL" and "it_IT@euro" still
    /// map. Chinese is the exception, since only the bare "zh" gives it and any tag with a script
    /// or region here gives English.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", LanguageType.Russian)]
    [InlineData("uk-UA", LanguageType.Ukrainian)]
    [InlineData("ja", LanguageType.Japanese)]
    [InlineData("zh", LanguageType.Chinese)]
    [InlineData("zh-Hans", LanguageType.English)]
    [InlineData("zh-Hant", LanguageType.English)]
    [InlineData("zh_CN.UTF-8", LanguageType.English)]
    [InlineData("tr-TR", LanguageType.Turkish)]
    [InlineData("hi-IN", LanguageType.Hindi)]
    [InlineData("ko-KR", LanguageType.Korean)]
    [InlineData("pt-BR", LanguageType.Portuguese)]
    [InlineData("id-ID", LanguageType.Indonesian)]
    [InlineData("de_DE.UTF-8", LanguageType.German)]
    [InlineData("es-ES", LanguageType.Spanish)]
    [InlineData("it_IT@euro", LanguageType.Italian)]
    [InlineData("PL", LanguageType.Polish)]
    [InlineData("ro-RO", LanguageType.English)]
    [InlineData("en-GB", LanguageType.English)]
    [InlineData("C.UTF-8", LanguageType.English)]
    [InlineData("", LanguageType.English)]
    public void A_system_language_maps_to_its_language_and_everything_else_to_english(string systemLanguage, LanguageType expected) =>
        Assert.Equal(expected, VantorEngineLanguage.LanguageOfTag(systemLanguage));

    [Fact]
    public void Every_language_but_english_maps_back_to_itself_and_english_or_unknown_values_give_english()
    {
        // English is left out because it is also the fallback, so its round trip would prove
        // nothing.
        foreach (var languageType in Enum.GetValues<LanguageType>().Where(type => type != LanguageType.English))
            Assert.Equal(languageType, VantorEngineLanguage.LanguageOfTag(VantorEngineLanguage.TagOfLanguage(languageType)));

        Assert.Equal("zh", VantorEngineLanguage.TagOfLanguage(LanguageType.Chinese));
        Assert.Equal("en", VantorEngineLanguage.TagOfLanguage(LanguageType.English));
        // A cast to an enum is not checked at run time, so unnamed values can reach the mapping
        // and must not throw.
        Assert.Equal("en", VantorEngineLanguage.TagOfLanguage((LanguageType)14));
        Assert.Equal("en", VantorEngineLanguage.TagOfLanguage((LanguageType)(-1)));
    }

    [Theory]
    [InlineData("uk_UA.UTF-8", "ru_RU.UTF-8", "en_US.UTF-8", "uk-UA")]
    [InlineData(null, "ru_RU.UTF-8", "en_US.UTF-8", "ru-RU")]
    [InlineData("", null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData(null, null, null, "")]
    public void The_locale_variables_are_read_in_posix_precedence(string? all, string? messages, string? lang, string expected)
    {
        // The indexer throws for a name that is not listed, so asking for any other variable fails
        // the test.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguageTag.FromEnvironment(name => variables[name], CultureInfo.InvariantCulture));
    }
}
