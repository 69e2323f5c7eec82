namespace Tessal.Modules;

/// <summary>
/// How the simulated ad network behaves. Every time is real (unscaled) seconds, because adverts run while the game's
/// time scale is 0; every rate is a share from 0 (never) to 1 (always).
/// </summary>
public sealed record SimulatedAdNetworkSettings
{
    /// <summary>Share of loads that get an advert; the rest report "failed to load" and retry.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Seconds from the start of a load to its outcome.</summary>
    public float LoadDelaySeconds { get; init; } = 1f;

    /// <summary>Seconds after a failed load before the next load starts.</summary>
    public float RetryDelaySeconds { get; init; } = 5f;

    /// <summary>Share of show requests of a loaded advert that fail to show.</summary>
    public float ShowFailureRate { get; init; }

    /// <summary>Seconds an interstitial stays on screen before it can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Length of a rewarded video; closing it earlier forfeits the reward.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    public double RewardAmount { get; init; } = 1d;

    public string RewardCurrency { get; init; } = "coins";

    /// <summary>Seed of the draws that decide fill and show failures, so a run can be repeated.</summary>
    public ulong Seed { get; init; } = 1;
}
