using Tessal.Core;

namespace Tessal.Modules;

/// <summary>What the distribution platform offers, and which platform it is.</summary>
public interface IPlatformState
{
    bool IsAdsAvailable { get; }

    bool IsBannerAvailable { get; }

    bool IsInterstitialAvailable { get; }

    bool IsRewardedAvailable { get; }

    bool IsCombineAdsAvailable { get; }

    bool IsPaymentsAvailable { get; }

    bool IsShareGameAvailable { get; }

    bool IsSuggestGamesAvailable { get; }

    PlatformType Current { get; }
}
