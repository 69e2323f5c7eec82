namespace Tessal.Core;

/// <summary>
/// The SDK's behaviour switches, editor-only switches, saved-data container keys and ad keys (resource path
/// <see cref="ResourcePath"/>). The <c>Editor…</c> settings act only when the game runs inside the engine's editor.
/// </summary>
public sealed class RuntimeSettings
{
    public const string ResourcePath = "TessalSDK/RuntimeSettings";

    public RotationLockType RotationLock { get; init; } = RotationLockType.None;

    public bool PausePopupAfterCountdown { get; init; } = true;

    public bool DebugMode { get; init; }

    public int MobileAspectRatioX { get; init; }

    public int MobileAspectRatioY { get; init; }

    public int DesktopAspectRatioX { get; init; }

    public int DesktopAspectRatioY { get; init; }

    public LanguageType LanguageType { get; init; } = LanguageType.English;

    public bool EditorLogger { get; init; } = true;

    public bool EditorAdsError { get; init; }

    public bool EditorAdblockDetected { get; init; }

    public DeviceType EditorDeviceType { get; init; } = DeviceType.Unknown;

    /// <summary>The names of the saved-data containers, each also the engine store key it is kept under.</summary>
    public IReadOnlyList<string> PrefsContainerTags { get; init; } = ["json-data"];

    public string YandexGameId { get; init; } = string.Empty;

    public string YandexBannerId { get; init; } = string.Empty;

    public string YandexInterstitialDesktopId { get; init; } = string.Empty;

    public string YandexInterstitialMobileId { get; init; } = string.Empty;

    public string YandexRewardedDesktopId { get; init; } = string.Empty;

    public string YandexRewardedMobileId { get; init; } = string.Empty;

    public string GameDistributionId { get; init; } = string.Empty;

    public string AppodealAppKey { get; init; } = string.Empty;

    public string IronSourceAppKey { get; init; } = string.Empty;

    public string AdMobAndroidBannerId { get; init; } = string.Empty;

    public string AdMobIPhoneBannerId { get; init; } = string.Empty;

    public string AdMobAndroidInterstitialId { get; init; } = string.Empty;

    public string AdMobIPhoneInterstitialId { get; init; } = string.Empty;

    public string AdMobAndroidRewardedId { get; init; } = string.Empty;

    public string AdMobIPhoneRewardedId { get; init; } = string.Empty;
}
