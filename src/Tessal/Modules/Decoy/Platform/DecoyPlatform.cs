using Tessal.Core;

namespace Tessal.Modules;

/// <summary>The platform of a build that has none: it offers nothing and is <see cref="PlatformType.Unknown"/>.</summary>
public sealed class DecoyPlatform : IPlatform
{
    public bool IsAdsAvailable => false;

    public bool IsBannerAvailable => false;

    public bool IsInterstitialAvailable => false;

    public bool IsRewardedAvailable => false;

    public bool IsCombineAdsAvailable => false;

    public bool IsPaymentsAvailable => false;

    public bool IsShareGameAvailable => false;

    public bool IsSuggestGamesAvailable => false;

    public PlatformType Current => PlatformType.Unknown;
}
