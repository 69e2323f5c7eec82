using Tessal.Core;

namespace Tessal.Modules;

/// <summary>
/// The player's language from the device's system language, written as a language tag ("ru", "uk-UA", "zh-Hans").
/// Only a plain "zh" counts as Chinese: a tag that names the simplified or traditional script or a region gives
/// English, as the stores report Chinese devices that way.
/// </summary>
public sealed class VantorEngineLanguage : LanguageWrapper<string>
{
    private const string EnglishTag = "en";
    private const string ChineseTag = "zh";

    private static readonly (string tag, LanguageType languageType)[] PrimaryLanguages =
    [
        ("ru", LanguageType.Russian),
        ("ja", LanguageType.Japanese),
        (ChineseTag, LanguageType.Chinese),
        ("tr", LanguageType.Turkish),
        ("hi", LanguageType.Hindi),
        ("ko", LanguageType.Korean),
        ("pt", LanguageType.Portuguese),
        ("id", LanguageType.Indonesian),
        ("de", LanguageType.German),
        ("es", LanguageType.Spanish),
        ("it", LanguageType.Italian),
        ("uk", LanguageType.Ukrainian),
        ("pl", LanguageType.Polish),
    ];

    private readonly Func<string> systemLanguage;

    public VantorEngineLanguage(IEventAggregator eventAggregator, IPrefs prefs, IPlatformState platform)
        : this(eventAggregator, prefs, platform, SystemLanguageTag.Current)
    {
    }

    /// <param name="systemLanguage">Gives the device's system language as a language tag each time it is asked.</param>
    public VantorEngineLanguage(IEventAggregator eventAggregator, IPrefs prefs, IPlatformState platform, Func<string> systemLanguage)
        : base(eventAggregator, prefs, platform)
    {
        ArgumentNullException.ThrowIfNull(systemLanguage);
        this.systemLanguage = systemLanguage;
    }

    protected override string ResolveLanguageExtern() => systemLanguage();

    protected override LanguageType ToLanguageType(string platformLanguage) => LanguageOfTag(platformLanguage);

    protected override string ToPlatformLanguage(LanguageType languageType) => TagOfLanguage(languageType);

    internal static LanguageType LanguageOfTag(string? tag)
    {
        var normalized = SystemLanguageTag.Normalize(tag ?? string.Empty);
        var separator = normalized.IndexOf('-');
        var primary = separator < 0 ? normalized : normalized[..separator];
        if (primary == ChineseTag && separator >= 0)
            return LanguageType.English;
        foreach (var (knownTag, languageType) in PrimaryLanguages)
        {
            if (primary == knownTag)
                return languageType;
        }
        return LanguageType.English;
    }

    internal static string TagOfLanguage(LanguageType languageType)
    {
        foreach (var (knownTag, knownType) in PrimaryLanguages)
        {
            if (knownType == languageType)
                return knownTag;
        }
        return EnglishTag;
    }
}
