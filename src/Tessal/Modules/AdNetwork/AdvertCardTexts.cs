namespace Tessal.Modules;

/// <summary>
/// The localisation keys of the simulated network's advert card. The countdown texts carry "[...]" where the
/// remaining whole seconds go.
/// </summary>
public static class AdvertCardTexts
{
    public const string InterstitialTitle = "AdCardInterstitialTitle";
    public const string RewardedTitle = "AdCardRewardedTitle";
    public const string InterstitialCountdown = "AdCardInterstitialCountdown";
    public const string RewardedCountdown = "AdCardRewardedCountdown";
    public const string RewardEarned = "AdCardRewardEarned";
    public const string Close = "AdCardClose";
    public const string Banner = "AdCardBanner";
    public const string NumberPlaceholder = "[...]";

    /// <summary>Every key above, for checking that a localisation table holds them all.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [InterstitialTitle, RewardedTitle, InterstitialCountdown, RewardedCountdown, RewardEarned, Close, Banner];
}
