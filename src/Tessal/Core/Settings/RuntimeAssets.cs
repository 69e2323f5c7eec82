using System.Text.Json.Serialization;
using Tessal.Modules;
using Tessal.Overlay;
using Vantor;

namespace Tessal.Core;

/// <summary>The SDK's own assets: the platform mappings, the default templates, the texts and fonts, and the overlay's looks.</summary>
public sealed class RuntimeAssets
{
    /// <summary>One mapping per platform; the first one also serves every platform that has none.</summary>
    public PlatformMapping[] platformProfiles { get; init; } = [];

    public DefaultPauseTemplate DefaultPauseTemplate { get; init; } = new();

    public DefaultProductsTemplate DefaultProductsTemplate { get; init; } = new();

    public DefaultRewardsTemplate DefaultRewardsTemplate { get; init; } = new();

    public Localization Localization { get; init; } = new();

    // The looks below hold engine objects (fonts, textures, materials) that a designer's JSON override cannot
    // express; an overridden asset keeps the shipped ones.

    [JsonIgnore]
    public ElementStyle ShadowStyle { get; init; } = DefaultOverlayStyles.Shadow();

    [JsonIgnore]
    public ElementStyle MessageStyle { get; init; } = DefaultOverlayStyles.Message();

    [JsonIgnore]
    public ElementStyle GreenButtonStyle { get; init; } = DefaultOverlayStyles.GreenButton();

    [JsonIgnore]
    public ElementStyle RedButtonStyle { get; init; } = DefaultOverlayStyles.RedButton();

    [JsonIgnore]
    public ElementStyle YellowButtonStyle { get; init; } = DefaultOverlayStyles.YellowButton();

    [JsonIgnore]
    public ElementStyle RotationLockStyle { get; init; } = DefaultOverlayStyles.RotationLock();

    [JsonIgnore]
    public ElementStyle HeaderStyle { get; init; } = DefaultOverlayStyles.Header();

    [JsonIgnore]
    public ElementStyle NotificationStyle { get; init; } = DefaultOverlayStyles.Notification();

    [JsonIgnore]
    public Texture2D LoadingCircleTexture { get; init; } = LoadingCircle.CreateTexture();

    /// <summary>Turns <see cref="LoadingCircleTexture"/> by its float property "_RotationAngle" (radians).</summary>
    [JsonIgnore]
    public Material LoadingCircleMaterial { get; init; } = LoadingCircle.CreateMaterial();

    /// <summary>The first mapping of <paramref name="platformType"/>, or the first mapping of all when it has none.</summary>
    /// <exception cref="InvalidOperationException"><see cref="platformProfiles"/> is empty.</exception>
    public PlatformMapping GetPlatformMapping(PlatformType platformType)
    {
        if (platformProfiles.Length == 0)
            throw new InvalidOperationException("RuntimeAssets holds no platform mapping; platformProfiles needs at least one.");
        foreach (var mapping in platformProfiles)
        {
            if (mapping.PlatformType == platformType)
                return mapping;
        }
        return platformProfiles[0];
    }
}
