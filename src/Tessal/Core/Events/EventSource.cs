namespace Tessal.Core;

/// <summary>What an SDK record is about.</summary>
public enum EventSource
{
    Interstitial = 0,
    Rewarded = 1,
    ResolveProducts = 2,
    ResolvePurchases = 3,
    ProductPurchase = 4,
    ResolvePrefs = 5,
    WritePrefs = 6,
    Countdown = 7,
    Constructor = 8,
    Preroll = 9,
    ApplicationFocus = 10,
    ApplicationPause = 11,
    WebDocumentPause = 12,
    ExternalPause = 13,
    ScoreTable = 14,

    /// <summary>The number of sources; names no source.</summary>
    Count = 15,
}
