using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The loading notice shown while an advert loads.</summary>
public sealed class MessageLoadingAds(RuntimeAssets runtimeAssets) : LoadingMessage(runtimeAssets)
{
    public override void Localize(LanguageType languageType) => LocalizeHeader(languageType, "LoadingAds");
}
