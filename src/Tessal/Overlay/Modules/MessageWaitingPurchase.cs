using Tessal.Core;

namespace Tessal.Overlay;

/// <summary>The loading notice shown while the store completes a purchase.</summary>
public sealed class MessageWaitingPurchase(RuntimeAssets runtimeAssets) : LoadingMessage(runtimeAssets)
{
    public override void Localize(LanguageType languageType) => LocalizeHeader(languageType, "WaitingPurchase");
}
